namespace Engine.Storage;

/// <summary>The desktop systems whose conventions decide where the data folder lives.</summary>
internal enum HostSystem
{
    Linux,
    Windows,
    MacOS,
}
