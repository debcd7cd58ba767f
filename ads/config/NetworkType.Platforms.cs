/*
 * Lists the platforms; a configuration says Google unless JSON overrides it.
 */
namespace Torvel.Base;

public partial class NetworkType
{
    public enum Platforms
    {
        Google = 0,
        Apple = 1,
    }
}
