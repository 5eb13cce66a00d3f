using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Screens;

/// <summary>
/// Confetti for a win: a fixed set of small images (built once, reused by every burst) thrown out from a point,
/// falling under gravity, spinning and fading out. Idle particles are switched off, so nothing is drawn between
/// bursts and a burst allocates nothing.
/// </summary>
public sealed class ParticleBurst : Component
{
    /// <summary>Seconds a particle lives.</summary>
    public const float Lifetime = 0.9f;
    const float MinSpeed = 380, MaxSpeed = 900, Gravity = -1500, MaxSpin = 540;

    /// <summary>The particle images, children of this object; the builder makes them.</summary>
    public Image[] particles = Array.Empty<Image>();
    /// <summary>Colours the particles take in turn.</summary>
    public Color[] palette = [Color.white];

    struct Flight
    {
        public Vector2 origin, velocity;
        public float age, spin, baseAlpha;
        public bool live;
    }

    Flight[] flights = Array.Empty<Flight>();
    int next;

    /// <summary>True while any particle is in the air.</summary>
    public bool isPlaying
    {
        get
        {
            for (int i = 0; i < flights.Length; i++) if (flights[i].live) return true;
            return false;
        }
    }

    protected override void Awake()
    {
        flights = new Flight[particles.Length];
        foreach (var p in particles) p.gameObject.SetActive(false);
    }

    /// <summary>Throws <paramref name="count"/> particles out from <paramref name="origin"/> (this object's local
    /// space), taking the ones that have been idle or in the air longest.</summary>
    public void Burst(Vector2 origin, int count)
    {
        if (flights.Length != particles.Length) Awake();
        for (int n = 0; n < count && particles.Length > 0; n++)
        {
            var i = next;
            next = (next + 1) % particles.Length;
            var angle = Rand.Range(0f, MathF.Tau);
            var speed = Rand.Range(MinSpeed, MaxSpeed);
            var colour = palette[i % palette.Length];
            flights[i] = new Flight
            {
                origin = origin,
                // Biased upwards, so the confetti rises before gravity takes it.
                velocity = new Vector2(MathF.Cos(angle) * speed, MathF.Sin(angle) * speed * 0.8f + 320),
                spin = Rand.Range(-MaxSpin, MaxSpin),
                baseAlpha = colour.a,
                live = true,
            };
            var p = particles[i];
            p.color = colour;
            p.gameObject.SetActive(true);
            Place(i);
        }
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        for (int i = 0; i < flights.Length; i++)
        {
            if (!flights[i].live) continue;
            flights[i].age += dt;
            if (flights[i].age >= Lifetime)
            {
                flights[i].live = false;
                particles[i].gameObject.SetActive(false);
                continue;
            }
            Place(i);
        }
    }

    void Place(int i)
    {
        var f = flights[i];
        var t = f.age;
        var rt = particles[i].rectTransform;
        rt.anchoredPosition = f.origin + f.velocity * t + new Vector2(0, 0.5f * Gravity * t * t);
        rt.localRotation = f.spin * t;
        // Full colour for the first half of the flight, then a fade to nothing.
        var fade = Math.Clamp(2f - 2f * t / Lifetime, 0f, 1f);
        particles[i].color = particles[i].color.WithAlpha(f.baseAlpha * fade);
    }
}
