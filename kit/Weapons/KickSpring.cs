using System.Numerics;

namespace Kit.Weapons;

/// <summary>
/// A damped spring for the kick of each shot: <see cref="Offset"/> is (back, rise, roll). A hit pushes its speed so a
/// lone shot peaks near the asked size; shots in quick succession stack.
/// </summary>
internal struct KickSpring
{
    const float Step = 1f / 120f;

    Vector3 velocity;

    public Vector3 Offset { get; private set; }

    public void Hit(Vector3 size, float frequency) => velocity += size * (frequency * MathF.E);

    public void Advance(float dt, float frequency, float damping)
    {
        float k = frequency * frequency;
        float c = 2f * damping * frequency;
        var offset = Offset;
        // Fixed small steps keep a stiff spring steady at any frame rate.
        for (int i = 0; i < 8 && dt > 0f; i++)
        {
            float h = MathF.Min(dt, Step);
            velocity += ((-k * offset) - (c * velocity)) * h;
            offset += velocity * h;
            dt -= h;
        }

        Offset = offset;
    }
}
