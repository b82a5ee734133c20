namespace Glintora.Game.scenes.Kit;

/// <summary>Where a part draws among the others: its sorting layer and its order within the layer.</summary>
public readonly record struct SortingSlot(string Layer, int Order)
{
    /// <summary>The slot <paramref name="steps"/> orders over this one, on the same layer.</summary>
    public SortingSlot Above(int steps) => this with { Order = Order + steps };

    public void ApplyTo(Renderer renderer)
    {
        renderer.SortingLayerName = Layer;
        renderer.SortingOrder = Order;
    }

    public void ApplyTo(ParticleEmitter emitter)
    {
        emitter.SortingLayerName = Layer;
        emitter.SortingOrder = Order;
    }
}
