namespace Engine.Storage;

/// <summary>The three value types the preference store keeps; the file has one section per type.</summary>
internal enum PrefKind
{
    Int,
    Float,
    String,
}
