namespace Glintora.Game.art.Effects;

/// <summary>Particle textures for emitters. White ones are meant to be tinted by the emitter.</summary>
public enum ParticleKind
{
    /// <summary>A soft white dot.</summary>
    Glow,
    /// <summary>A white streak along x.</summary>
    Spark,
    /// <summary>A white four-pointed twinkle.</summary>
    Star,
    /// <summary>A thin white ring.</summary>
    Ring,
    /// <summary>A white puff of smoke or dust.</summary>
    Smoke,
    /// <summary>A white glossy shard.</summary>
    Shard,
    IceChip,
    RockChip,
    GlassChip,
    Coin,
}
