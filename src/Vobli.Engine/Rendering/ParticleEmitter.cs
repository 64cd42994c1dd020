using System.Runtime.InteropServices;

namespace Vobli.Engine;

/// <summary>Throws small sprites about in its object's own space. Each pair of numbers is a range to draw from.</summary>
public sealed class ParticleEmitter : Component, IAnimated, IDrawable
{
    private const float FadeInShare = 0.1f;

    private readonly List<Particle> particles = [];
    private float owed;

    public Sprite[] Sprites { get; set; } = [];

    /// <summary>Particles a second. A steady stream begins already in full flow if <see cref="Prewarm"/> is set.</summary>
    public float Rate { get; set; }

    /// <summary>Particles thrown at once whenever the emitter is switched on.</summary>
    public int Burst { get; set; }

    public bool Prewarm { get; set; }

    /// <summary>Width and height of the box in which particles are born.</summary>
    public Vector2 Area { get; set; }

    public Vector2 Life { get; set; } = Vector2.One;

    public Vector2 Speed { get; set; }

    /// <summary>Degrees; 90 is up.</summary>
    public Vector2 Direction { get; set; } = new(0, 360);

    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Degrees a second.</summary>
    public Vector2 Spin { get; set; }

    public Vector2 Gravity { get; set; }

    /// <summary>The share of its speed that a particle loses each second.</summary>
    public float Drag { get; set; }

    /// <summary>A particle's final size, as a multiple of its first.</summary>
    public float Growth { get; set; } = 1;

    /// <summary>The last share of its life over which a particle fades away.</summary>
    public float Fade { get; set; } = 0.4f;

    public Colour Colour { get; set; } = Colour.White;

    public Material? Material { get; set; }

    public float SimulationSpeed { get; set; } = 1;

    public override void CheckContent()
    {
        if (Sprites.Length == 0)
        {
            throw Source.Error("a particle emitter needs sprites");
        }
    }

    void IAnimated.Advance(float seconds) => Simulate(seconds * SimulationSpeed);

    void IDrawable.Draw(ref Brush brush, DrawList list)
    {
        foreach (Particle particle in particles)
        {
            float age = particle.Age / particle.Life;
            Brush own = brush;
            own.Matrix = Matrix3x2.CreateScale(particle.Size * float.Lerp(1, Growth, age))
                * Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Spin * particle.Age))
                * Matrix3x2.CreateTranslation(particle.Position)
                * brush.Matrix;
            own.Tint(Colour, Material);
            own.Fade(Math.Min(1, Math.Min((1 - age) / Fade, Rate > 0 ? age / FadeInShare : 1)));
            list.Add(particle.Sprite.In(brush.Palette), Rect.Unit, particle.Sprite.Bounds, own);
        }
    }

    protected internal override void OnEnable()
    {
        particles.EnsureCapacity(Burst + (int)(Rate * Life.Y) + 2);
        for (int i = 0; i < Burst; i++)
        {
            Emit();
        }

        for (float warmed = 0; Prewarm && warmed < Life.Y; warmed += Time.Step)
        {
            Simulate(Time.Step);
        }
    }

    protected internal override void OnDisable() => particles.Clear();

    private static float Within(Vector2 range) => float.Lerp(range.X, range.Y, Rng.Looks.NextSingle());

    private void Simulate(float seconds)
    {
        for (owed += Rate * seconds; owed >= 1; owed--)
        {
            Emit();
        }

        foreach (ref Particle particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds;
            particle.Velocity += (Gravity - (particle.Velocity * Drag)) * seconds;
            particle.Position += particle.Velocity * seconds;
        }

        particles.RemoveAll(static particle => particle.Age >= particle.Life);
    }

    private void Emit()
    {
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(Within(Direction)));
        particles.Add(new Particle
        {
            Sprite = Sprites[Rng.Looks.Next(Sprites.Length)],
            Position = Area * new Vector2(Rng.Looks.NextSingle() - 0.5f, Rng.Looks.NextSingle() - 0.5f),
            Velocity = new Vector2(cos, sin) * Within(Speed),
            Life = Within(Life),
            Size = Within(Size),
            Spin = Within(Spin),
        });
    }

    private struct Particle
    {
        public Sprite Sprite;
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Size;
        public float Spin;
    }
}
