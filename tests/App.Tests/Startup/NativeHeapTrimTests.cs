/*
 * Calls NativeHeapTrim.Trim twice, expecting true on Linux and false elsewhere both times.
 */
using App.Startup;

namespace App.Tests.Startup;

public class NativeHeapTrimTests
{
    [Fact]
    public void The_c_heap_is_trimmed_on_linux_and_left_alone_elsewhere()
    {
        Assert.Equal(OperatingSystem.IsLinux(), NativeHeapTrim.Trim());
        Assert.Equal(OperatingSystem.IsLinux(), NativeHeapTrim.Trim());
    }
}
