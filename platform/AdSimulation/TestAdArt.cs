using Engine.Rendering;

namespace Platform.AdSimulation;

/// <summary>Pictures and texts of the simulated ads, all marked as test ads.</summary>
public static class TestAdArt
{
    static readonly string[] Games = ["Sky Raiders", "Block Harvest", "Tiny Kart Rally", "Puzzle Pond"];
    static readonly string[] Actions = ["Install", "Play Now", "Learn More"];

    /// <summary>A headline naming the network, so a test ad is never taken for a real one.</summary>
    public static string Headline(string network, int pick) => $"Test Ad ({network}): {Games[Wrap(pick, Games.Length)]}";

    public static string CallToAction(int pick) => Actions[Wrap(pick, Actions.Length)];

    /// <summary>A square icon in the network's colour with a white "play" triangle.</summary>
    public static TextureImage Icon(string network)
    {
        const int Size = 96;
        var colour = ColourOf(network);
        var image = new TextureImage(Size, Size, colour) { Name = $"{network} test icon", Wrap = TextureWrap.Clamp };
        var pixels = image.EditPixels();
        for (int y = Size / 4; y < Size * 3 / 4; y++)
        {
            int half = Math.Min(y - (Size / 4), (Size * 3 / 4) - y);
            for (int x = Size / 3; x < (Size / 3) + half; x++)
            {
                pixels[(y * Size) + x] = new Color32(255, 255, 255, 255);
            }
        }

        return image;
    }

    /// <summary>The small AdChoices mark: a blue triangle on white.</summary>
    public static TextureImage AdChoicesLogo()
    {
        const int Size = 20;
        var image = new TextureImage(Size, Size, new Color32(255, 255, 255, 255)) { Name = "AdChoices", Wrap = TextureWrap.Clamp };
        var pixels = image.EditPixels();
        for (int y = 3; y < Size - 3; y++)
        {
            int half = Math.Min(y - 3, Size - 3 - y);
            for (int x = 5; x < 5 + half; x++)
            {
                pixels[(y * Size) + x] = new Color32(0, 170, 210, 255);
            }
        }

        return image;
    }

    /// <summary>The colour a network's test ads are drawn in.</summary>
    public static Color32 ColourOf(string network) => network switch
    {
        NetworkNames.Admob => new Color32(52, 120, 220, 255),
        NetworkNames.AudienceNetwork => new Color32(66, 90, 160, 255),
        _ => new Color32(40, 150, 90, 255),
    };

    static int Wrap(int pick, int count) => ((pick % count) + count) % count;
}
