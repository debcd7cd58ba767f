namespace Engine.Core;

/// <summary>Which per-frame hooks a behaviour class overrides, so the loop skips the rest.</summary>
[Flags]
internal enum HookSet
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
}
