/*
 * Checks the meshes an Image builds for partial fills, texture coordinates and the edge glow, by
 * measuring geometry instead of drawing. MakeImage gives a 200 by 100 image centred on the origin,
 * so x runs from -100 to 100 and y, pointing up, from -50 to 50. Tests then change properties and
 * read Mesh again, which must reflect the latest values. MeshArea measures area and bounds, and
 * Close compares corners with a small tolerance.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class ImageFillTests
{
    /// <summary>
    /// The radial rows stop at whole quarter turns, where the share of the angle equals the share
    /// of a rectangle's area. A quarter from the top, clockwise, fills x 0 to 100 and y 0 to 50,
    /// which is 5000 of 20000.
    /// </summary>
    [Theory]
    [InlineData(ImageShape.Rectangle, FillMethod.Horizontal, FillOrigin.Left, true, 0.3f, 0.3f, -100f, -50f, -40f, 50f)]
    [InlineData(ImageShape.Rectangle, FillMethod.Horizontal, FillOrigin.Right, true, 0.3f, 0.3f, 40f, -50f, 100f, 50f)]
    [InlineData(ImageShape.Rectangle, FillMethod.Vertical, FillOrigin.Top, true, 0.25f, 0.25f, -100f, 25f, 100f, 50f)]
    [InlineData(ImageShape.Rectangle, FillMethod.Radial, FillOrigin.Top, true, 0.25f, 0.25f, 0f, 0f, 100f, 50f)]
    [InlineData(ImageShape.Rectangle, FillMethod.Radial, FillOrigin.Top, false, 0.25f, 0.25f, -100f, 0f, 0f, 50f)]
    [InlineData(ImageShape.Rectangle, FillMethod.Radial, FillOrigin.Bottom, true, 0.5f, 0.5f, -100f, -50f, 0f, 50f)]
    [InlineData(ImageShape.Rectangle, FillMethod.Radial, FillOrigin.Right, true, 1f, 1f, -100f, -50f, 100f, 50f)]
    [InlineData(ImageShape.Rectangle, FillMethod.Horizontal, FillOrigin.Left, true, 0f, 0f, 0f, 0f, 0f, 0f)]
    public void A_filled_rectangle_covers_the_fill_amount_from_its_origin(
        ImageShape shape, FillMethod method, FillOrigin origin, bool clockwise, float amount, float fraction,
        float minX, float minY, float maxX, float maxY)
    {
        var image = MakeImage(shape, method, origin, clockwise, amount);
        var mesh = image.Mesh;
        Assert.Equal(fraction * 200f * 100f, MeshArea.Of(mesh), 0.5f);
        // An empty fill has no corners to compare, so its row checks the area alone.
        if (fraction > 0f)
        {
            var (min, max) = MeshArea.Bounds(mesh);
            Assert.Equal(new Vector2(minX, minY), min, Close);
            Assert.Equal(new Vector2(maxX, maxY), max, Close);
        }
    }

    [Fact]
    public void A_radial_countdown_on_a_circle_and_a_half_filled_ring_keep_their_share_of_the_area()
    {
        var countdown = MakeImage(ImageShape.Circle, FillMethod.Radial, FillOrigin.Top, true, 1f);
        // Made square so that the circle is round: on an oval, 0.6 of the turn would not be 0.6 of
        // the area.
        countdown.Rect.SizeDelta = new Vector2(100f, 100f);
        float circle = MeshArea.Of(countdown.Mesh);
        countdown.FillAmount = 0.6f;
        // The share is taken of the measured full mesh rather than of a true circle, because
        // triangles give the outline straight edges.
        Assert.Equal(0.6f * circle, MeshArea.Of(countdown.Mesh), circle * 0.002f);

        var ring = MakeImage(ImageShape.RoundedRectangle, FillMethod.Horizontal, FillOrigin.Left, true, 1f);
        ring.BorderWidth = 10f;
        float whole = MeshArea.Of(ring.Mesh);
        ring.FillAmount = 0.5f;
        Assert.Equal(whole * 0.5f, MeshArea.Of(ring.Mesh), whole * 0.001f);
        // A sharp-cornered frame 10 wide would cover 5600, so staying under 6000, where a full
        // rectangle has 20000, shows that the ring is hollow.
        Assert.True(whole < 2f * 10f * (200f + 100f));
    }

    [Fact]
    public void Texture_coordinates_follow_the_position_in_the_rectangle()
    {
        // At half fill the right edge lies at x = 0 and must have U = 0.5: the fill crops the
        // texture instead of squeezing it. V is 0 at the top and grows downwards.
        var image = MakeImage(ImageShape.Rectangle, FillMethod.Horizontal, FillOrigin.Left, true, 0.5f);
        foreach (var v in image.Mesh.Vertices)
        {
            Assert.Equal((v.Position.X + 100f) / 200f, v.Uv.X, 4);
            Assert.Equal((50f - v.Position.Y) / 100f, v.Uv.Y, 4);
        }
    }

    /// <summary>An edge glow covers only the band round the edge, opaque at the edge and clear where it ends, so the
    /// middle of the view behind it stays untouched.</summary>
    [Theory]
    [InlineData(0f, 25f)]
    [InlineData(10f, 10f)]
    [InlineData(400f, 50f)]
    public void An_edge_glow_fades_from_the_edges_and_leaves_the_middle_clear(float border, float depth)
    {
        // A border of 0 gives a depth of 25, and 400 is held to 50, half the shorter side. At
        // depth 25 the clear middle is 150 by 50, so the glow covers 20000 - 7500 = 12500.
        var image = MakeImage(ImageShape.EdgeGlow, FillMethod.None, FillOrigin.Left, true, 1f);
        image.BorderWidth = border;
        var mesh = image.Mesh;
        Assert.Equal((200f * 100f) - ((200f - (2f * depth)) * (100f - (2f * depth))), MeshArea.Of(mesh), 0.5f);
        foreach (var v in mesh.Vertices)
        {
            bool onEdge = MathF.Abs(v.Position.X) > 99.9f || MathF.Abs(v.Position.Y) > 49.9f;
            Assert.Equal(onEdge ? 255 : 0, v.Color.A);
            if (!onEdge)
            {
                Assert.Equal(100f - depth, MathF.Abs(v.Position.X), 0.01f);
                Assert.Equal(50f - depth, MathF.Abs(v.Position.Y), 0.01f);
            }
        }
    }

    /// <summary>
    /// Vectors that count as equal must have equal hash codes, and with a tolerance a constant is
    /// the simple way to keep that rule.
    /// </summary>
    static readonly IEqualityComparer<Vector2> Close = EqualityComparer<Vector2>.Create(
        (a, b) => Vector2.Distance(a, b) < 0.01f, v => 0);

    /// <summary>
    /// The corner radius is set whatever the shape; the Rectangle cases still expect square corners
    /// and the full area.
    /// </summary>
    static Image MakeImage(ImageShape shape, FillMethod method, FillOrigin origin, bool clockwise, float amount)
    {
        var image = new Engine.Core.SceneObject("Image").AddComponent(new Image());
        image.Rect.SizeDelta = new Vector2(200f, 100f);
        image.Shape = shape;
        image.CornerRadius = 20f;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        image.Color = Color.White;
        return image;
    }
}
