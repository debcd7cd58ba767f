/*
 * Checks that a finger put down directly in a TouchPoints set survives a window's polling of the
 * same set. A poll is Begin, a Report for each touch still down, then End, which drops a window
 * touch not reported since Begin but leaves finger 77.
 */
using System.Numerics;
using Desktop.Input;
using Engine.Input;

namespace App.Tests;

[Collection(InProcessApp.Name)]
public sealed class WindowTouchesTests
{
    [Fact]
    public void A_finger_put_down_by_another_stays_across_polls_while_the_windows_own_touches_come_and_go()
    {
        var touches = new TouchPoints();
        var window = new WindowTouches();
        touches.Set(77, new Vector2(400f, 300f));

        window.Begin();
        window.Report(touches, 0, new Vector2(10f, 10f));
        window.End(touches);
        Assert.Equal(2, touches.Count);

        // The window's touch is lifted; the held finger is still down, three polls on.
        for (int poll = 0; poll < 3; poll++)
        {
            window.Begin();
            window.End(touches);
        }

        Assert.Equal(1, touches.Count);
        Assert.Equal((77, new Vector2(400f, 300f)), (touches[0].Id, touches[0].Position));

        // LiftAll must drop the touch this poll has just reported, leaving 77 the only id.
        window.Begin();
        window.Report(touches, 1, new Vector2(5f, 5f));
        window.End(touches);
        window.LiftAll(touches);
        Assert.Equal(77, Assert.Single(Enumerable.Range(0, touches.Count).Select(i => touches[i].Id)));
    }
}
