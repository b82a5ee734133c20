
namespace Glintora.Game.board;

/// <summary>The board's surround: its picture follows the level's background index.</summary>
public sealed class BoarderPannel : Behaviour
{
    public Sprite[] pannels = Array.Empty<Sprite>();

    public override void Start()
    {
        int i = PetAnimation.Bgindex;
        if (i < 0 || i >= pannels.Length) return;
        var r = GetComponent<SpriteRenderer>();
        if (r != null) r.Sprite = pannels[i];
    }
}
