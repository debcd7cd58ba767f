namespace Torvel.Base;

/// <summary>Holder of the shared enumerations and the value records of a sequence-table row.</summary>
public partial class NetworkType
{
}
