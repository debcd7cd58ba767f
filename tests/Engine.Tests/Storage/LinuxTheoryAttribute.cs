namespace Engine.Tests.Storage;

/// <summary>A theory about what only Linux has (its abstract socket names, /proc): skipped elsewhere.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "Linux only";
        }
    }
}
