/*
 * Checks that MeshBuilder merges placed and tinted parts into one mesh while keeping index ranges,
 * winding, normals and colours right. Each test chains Add or AddBox calls, ends the chain with
 * Build and inspects only the finished mesh. MeshAssert supplies the shared geometric checks, and
 * Placements feeds awkward transforms to the theory. No state passes between tests, since each
 * makes its own builder.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MeshBuilderTests
{
    [Fact]
    public void Parts_land_in_their_slots_in_slot_order_with_empty_slots_kept()
    {
        Mesh box = MeshShapes.Box(Vector3.One);
        Mesh combined = new MeshBuilder()
            .Add(box, Matrix4x4.CreateTranslation(0f, 2f, 0f), subMesh: 2)
            .Add(box, subMesh: 0)
            .Add(box, Matrix4x4.CreateTranslation(0f, -2f, 0f), subMesh: 2)
            .Build("tower");

        MeshAssert.WellFormed(combined);
        MeshAssert.WindingMatchesNormals(combined);
        Assert.Equal("tower", combined.Name);
        // A box has 36 indices (6 faces × 2 triangles × 3 corners). Slot 0 takes 0 to 36, unused
        // slot 1 stays as an empty range at 36, and the two boxes of slot 2 join into 72 indices
        // although slot 0 was added between them.
        Assert.Equal([new SubMesh(0, 36), new SubMesh(36, 0), new SubMesh(36, 72)], combined.SubMeshes.ToArray());
        Assert.Equal(new MeshBounds(new Vector3(-0.5f, -2.5f, -0.5f), new Vector3(0.5f, 2.5f, 0.5f)), combined.Bounds);

        // The first part placed in slot 0 is the untranslated box.
        foreach (int index in combined.Indices[..36])
        {
            Assert.InRange(combined.Positions[index].Y, -0.5f, 0.5f);
        }
    }

    /// <summary>
    /// Mirroring has a negative determinant, which reverses winding, while stretching and shearing
    /// tilt normals off their surfaces if they are transformed like positions.
    /// </summary>
    public static TheoryData<string, Matrix4x4> Placements => new()
    {
        { "rotated and moved", Matrix4x4.CreateRotationX(0.7f) * Matrix4x4.CreateRotationY(-1.2f) * Matrix4x4.CreateTranslation(3f, 1f, -4f) },
        { "stretched", Matrix4x4.CreateScale(4f, 0.25f, 1f) },
        { "sheared", new Matrix4x4(1f, 0f, 0f, 0f, 0.8f, 1f, 0f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, 0f, 1f) },
        { "mirrored", Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(0f, 0f, 2f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Placed_parts_keep_outward_faces_and_normals_perpendicular_to_their_surfaces(string name, Matrix4x4 placement)
    {
        // Flat shading gives each corner its face's normal, so a placed normal can be compared
        // directly with the placed triangle.
        Mesh combined = new MeshBuilder().Add(MeshShapes.FlatShaded(MeshShapes.Sphere(1f, 8, 5)), placement).Build(name);

        MeshAssert.WellFormed(combined);
        MeshAssert.WindingMatchesNormals(combined);
        MeshAssert.FacesOutward(combined);
        for (int i = 0; i < combined.IndexCount; i += 3)
        {
            Vector3 face = Vector3.Normalize(MeshAssert.FaceNormal(combined, i));
            MeshAssert.Near(face, combined.Normals[combined.Indices[i]], 1e-3f);
        }
    }

    [Fact]
    public void Tints_multiply_part_colours_and_untinted_parts_stay_white()
    {
        Mesh red = MeshShapes.Box(Vector3.One);
        red.SetColor(new Color32(255, 0, 0));

        Mesh combined = new MeshBuilder()
            .Add(red, color: new Color32(128, 255, 255))
            .Add(MeshShapes.Box(Vector3.One))
            .AddBox(Vector3.Zero, new Vector3(1f, 2f, 3f), color: new Color32(10, 20, 30))
            .Build();

        // A box has 24 vertices, so 0, 24 and 48 are the first vertices of the three parts.
        // Channels multiply as fractions of 255: red 255 × 128 / 255 = 128, and green 0 × 255 /
        // 255 = 0.
        Assert.Equal(new Color32(128, 0, 0), combined.Colors[0]);
        Assert.Equal(Color32.White, combined.Colors[24]);
        Assert.Equal(new Color32(10, 20, 30), combined.Colors[48]);
        // With no coloured mesh and no tint among the parts, the result carries no colours at all.
        Assert.False(new MeshBuilder().Add(MeshShapes.Box(Vector3.One)).Build().HasColors);
    }

    [Fact]
    public void Add_box_matches_a_box_of_that_size()
    {
        Mesh built = new MeshBuilder().AddBox(new Vector3(1f, 2f, 3f), new Vector3(2f, 4f, 6f)).Build();
        Mesh box = MeshShapes.Box(new Vector3(2f, 4f, 6f));

        for (int i = 0; i < box.VertexCount; i++)
        {
            MeshAssert.Near(box.Positions[i] + new Vector3(1f, 2f, 3f), built.Positions[i]);
            MeshAssert.Near(box.Normals[i], built.Normals[i]);
        }
    }
}
