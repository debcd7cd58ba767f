using Engine.Platform;
using Engine.Timing;

namespace Engine.Hosting;

/// <summary>
/// What a host's next frames follow from besides their input: the clock, the part of a fixed step already run up and
/// the random sequence. A replay starts a fresh host from it.
/// </summary>
public readonly record struct RunStart(ClockState Clock, double FixedAccumulator, RandomState Random);
