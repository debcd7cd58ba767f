/*
 * Checks the toast queue of PhoneActivity by stepping a headless host frame by frame. Work handed
 * to RunOnUiThread waits for the next host frame, and toasts queued with Show appear in turn under
 * the scene path "Toast", which is gone once the queue is empty. Time is counted in frames of 1/60
 * s.
 */
using Engine.Core;
using Engine.Ui;
using Platform.Toast;

namespace Game.Tests.Frontend;

/// <summary>The phone's toast in the window: the user-interface thread, one toast at a time, the two lengths.</summary>
public class ToastTests
{
    [Fact]
    public void A_step_asked_for_from_another_thread_runs_on_the_main_thread_at_the_next_frame()
    {
        using var host = GameHost.Make();
        var phone = PhoneActivity.Of(host);
        // Managed thread ids are positive, so -1 can only mean that the step has not run.
        int ranOn = -1;

        var worker = new Thread(() => phone.RunOnUiThread(() => ranOn = Environment.CurrentManagedThreadId));
        worker.Start();
        // Joining first proves the request was already made when -1 is checked, so the step was
        // queued and not run on the worker.
        worker.Join();
        Assert.Equal(-1, ranOn);

        host.Frame(GameHost.Frame);
        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
    }

    [Fact]
    public void Toasts_show_one_after_another_for_their_length_at_the_bottom_and_never_catch_the_pointer()
    {
        using var host = GameHost.Make();
        var phone = PhoneActivity.Of(host);
        Toast.MakeText(phone, "first", ToastLength.LengthShort).Show();
        Toast.MakeText(phone, "second", ToastLength.LengthLong).Show();
        host.Frame(GameHost.Frame);

        var label = SceneObject.FindByPath("Toast/Strip/Text")!.GetComponent<Label>()!;
        Assert.Equal("first", label.Text);
        var bounds = label.Rect.ScreenBounds;
        Assert.True(bounds.Center.Y > 720f * 0.75f, "The toast sits at the bottom of the window.");
        Assert.Null(UiSystem.For(host).HandlerAt(bounds.Center));

        // 121 frames are just over 2 s, enough to end the short toast. The long one must still
        // show 180 frames (3 s) later and be gone after 40 more, about 3.7 s in.
        host.RunFrames(121);
        Assert.Equal("second", phone.Showing?.Text);
        host.RunFrames(60 * 3);
        Assert.NotNull(phone.Showing);
        host.RunFrames(40);
        Assert.Null(phone.Showing);
        Assert.Null(SceneObject.FindByPath("Toast"));
    }

    [Fact]
    public void A_toast_lives_through_a_scene_load()
    {
        using var host = GameHost.Make((0, _ => { }), (1, _ => { }));
        Toast.MakeText(PhoneActivity.Of(host), "kept", ToastLength.LengthShort).Show();
        host.Frame(GameHost.Frame);

        host.Scenes.Load(1);
        host.RunFrames(3);

        Assert.Equal("kept", SceneObject.FindByPath("Toast/Strip/Text")!.GetComponent<Label>()!.Text);
    }
}
