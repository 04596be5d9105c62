namespace Quenvale.Engine;

/// <summary>How particles are born and how they live. Units are design pixels, seconds and degrees anticlockwise from the right.</summary>
public sealed class Emitter
{
    /// <summary>The box, around the origin, in which particles are born.</summary>
    public Vector2 Area { get; set; }

    /// <summary>How far from there, along its direction, a particle starts: a disc or a ring.</summary>
    public Spread Radius { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles born at once at the start of each <see cref="Duration"/>.</summary>
    public int Burst { get; set; }

    /// <summary>How long a one-shot emits, and the time between a loop's bursts.</summary>
    public float Duration { get; set; } = 1;
    public bool Loop { get; set; }

    /// <summary>A loop starts as if it had long been running.</summary>
    public bool Prewarm { get; set; }

    public Spread Life { get; set; } = 1;
    public Spread Speed { get; set; }
    public Spread Direction { get; set; } = new(0, 360);
    public Vector2 Gravity { get; set; }

    /// <summary>How fast speed dies away: after 1 / drag seconds about a third is left.</summary>
    public float Drag { get; set; }
    public Spread Angle { get; set; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; set; }

    /// <summary>How far a particle swings to each side, once in <see cref="SwayPeriod"/> seconds.</summary>
    public Spread Sway { get; set; }
    public Spread SwayPeriod { get; set; } = new(2, 4);

    /// <summary>A particle's width; its height follows its picture.</summary>
    public Spread Width { get; set; } = 16;

    /// <summary>A particle is a sprite of this atlas, or else <see cref="Texture"/>, or else a soft dot.</summary>
    public Atlas? Atlas { get; set; }
    public string? SpriteName { get; set; }
    public Texture? Texture { get; set; }

    /// <summary>How many times taller than wide the soft dot is; rain is a long one.</summary>
    public float Stretch { get; set; } = 1;

    /// <summary>Each particle takes one of these at birth.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    /// <summary>The colour that particles turn to as they age, if any.</summary>
    public Color? EndColor { get; set; }

    /// <summary>Size from birth (0) to death (1).</summary>
    public Curve Grow { get; set; } = Curve.Parse("1");

    /// <summary>Alpha from birth (0) to death (1).</summary>
    public Curve Fade { get; set; } = Curve.Parse("0: 0; 0.1: 1; 0.6: 1; 1: 0");

    /// <summary>Adds light to what lies behind instead of covering it.</summary>
    public bool Additive { get; set; }
}
