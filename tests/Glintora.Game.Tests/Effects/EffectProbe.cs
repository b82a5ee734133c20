
namespace Glintora.Game.Tests.Effects;

/// <summary>Marks the copies of one test effect template, so a test can count and find them.</summary>
public sealed class EffectProbe : Behaviour
{
    public string kind = "";
    public int enables;

    public override void OnEnable() => enables++;

    /// <summary>A hidden template of that kind, optionally with an emitter whose play lasts <paramref name="lifeSeconds"/>.</summary>
    public static GameObject Template(string kind, float lifeSeconds = 0f)
    {
        var holder = GameObject.FindIncludingInactive("TestTemplates") ?? new GameObject("TestTemplates");
        holder.SetActive(false);
        var go = new GameObject(kind, holder.Transform);
        go.AddComponent<EffectProbe>().kind = kind;
        if (lifeSeconds > 0f)
        {
            var e = go.AddComponent<ParticleEmitter>();
            e.Duration = lifeSeconds / 2f;
            e.StartLifetime = lifeSeconds / 2f;
            go.AddComponent<Lifespan>();
        }
        return go;
    }

    public static EffectProbe[] Live(string kind) => Objects.FindObjectsOfType<EffectProbe>().Where(p => p.kind == kind).ToArray();
}
