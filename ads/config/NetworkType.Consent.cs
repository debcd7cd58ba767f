/*
 * Lists the consent states; a new configuration starts with Default.
 */
namespace Torvel.Base;

public partial class NetworkType
{
    public enum Consent
    {
        Granted = 0,
        Revoked = 1,
        Default = 2,
    }
}
