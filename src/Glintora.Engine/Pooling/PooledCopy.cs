using System.Numerics;

namespace Glintora.Engine.Pooling;

/// <summary>What a pool knows of one of its copies.</summary>
internal sealed class PooledCopy
{
    internal PooledCopy(GameObject template)
    {
        Template = template;
        TemplateScale = template.Transform.LocalScale;
        TemplateRotation = template.Transform.LocalRotation;
    }

    internal readonly GameObject Template;
    /// <summary>The template's placement when the copy was made, for when the template is gone.</summary>
    internal readonly Vector3 TemplateScale;
    internal readonly float TemplateRotation;
    internal bool Spawned;
    /// <summary>Bumped on every spawn and despawn, so a delayed despawn only returns the use it was meant for.</summary>
    internal int Generation;
}
