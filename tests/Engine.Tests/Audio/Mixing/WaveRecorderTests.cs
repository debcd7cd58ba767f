/*
 * Checks WaveRecorder on a stream that takes everything and on one that fills up after the header.
 * The first part writes blocks directly and reads them back; the second attaches the recorder to a
 * host's mixer and lets frames drive the writes into FullDisk.
 */
using Engine.Audio.Mixing;
using Engine.Audio;

namespace Engine.Tests.Audio.Mixing;

public class WaveRecorderTests
{
    [Fact]
    public void A_recording_reads_back_as_the_blocks_written_and_a_full_disk_stops_it_with_one_line()
    {
        using var host = TestHost.Make();
        var file = new MemoryStream();
        using (var recorder = new WaveRecorder(file))
        {
            recorder.Write([0.5f, -0.5f, 1f, -1f]);
            recorder.Write([0.25f, 0f]);
        }

        var (rate, channels, samples) = WaveFile.Read(file.ToArray());
        Assert.Equal((AudioMixer.SampleRate, 2), (rate, channels));
        // Rounding to three decimals allows for small losses in the stored sample format.
        Assert.Equal([0.5f, -0.5f, 1f, -1f, 0.25f, 0f], samples.Select(s => MathF.Round(s, 3)));

        var full = new FullDisk();
        var mixer = AudioMixer.Of(host);
        using var stuck = new WaveRecorder(full);
        mixer.Recorder = stuck;
        host.RunFrames(10, 1f / 60f);
        // Ten frames ran but one error is logged, so the recorder must give up after its first
        // failed write.
        Assert.Equal(1, host.Log.ErrorCount);
        Assert.Equal(0, host.Log.ExceptionCount);
        Assert.Equal(0, stuck.FramesWritten);
    }

    /// <summary>Takes the header, then has no room left.</summary>
    sealed class FullDisk : MemoryStream
    {
        public override void Write(byte[] buffer, int offset, int count)
        {
            // The stream is empty when the header arrives, so that passes; once HeaderSize bytes
            // are held, further writes throw.
            if (Length >= WaveFile.HeaderSize)
            {
                throw new IOException("No space left on device");
            }

            base.Write(buffer, offset, count);
        }

        /// <summary>
        /// Sends span writes through the array overload, so both meet the same size check.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);
    }
}
