using System.Numerics;

namespace Glintora.Game.board;

/// <summary>
/// The board's effect dispatcher: a caller names an effect kind and a cell, and a copy of the
/// template the scene gave that kind is placed there (row and column sweeps across the board).
/// Copies come from the pool "Particles" while the board pools its objects; some kinds are
/// handed back after a fixed time, the others remove themselves (<see cref="Lifespan"/>).
/// Also plays the free-switch hand hint and the key flight (Flights file).
/// </summary>
public sealed partial class CustomAnimations : Behaviour
{
    private static CustomAnimations? _instance;
    static CustomAnimations() => StaticState.Register(typeof(CustomAnimations));

    public GameObject? PieceDestroyEffect, noMoreMoves, horizontalAnim, verticalAnim, TRBLAnim, TLBRAnim, starAnim,
        rainbowAnim, bombAnim, rockAnim, lockAnim, iceAnim, shadedAnim, convertingAnim, treasureCollectedAnim, FindKeyAnim;

    /// <summary>Blasts by colour for the help pop-ups' demonstration boards; the dispatcher does not use them.</summary>
    public GameObject[] PieceDestroyEffects = Array.Empty<GameObject>();

    /// <summary>The look of the blast of kind 0, by colour index.</summary>
    public EffectMaterial[] blastMaterials = Array.Empty<EffectMaterial>();

    public GameObject? HandPower;
    public GameObject? ShuffleRotator;
    public GameManager? gm;

    /// <summary>The live dispatcher; searched for in the loaded scene when the stored one is gone.</summary>
    public static CustomAnimations? Instance
    {
        get
        {
            if (!_instance.IsAlive()) _instance = FindObjectOfType<CustomAnimations>();
            return _instance;
        }
    }

    public override void Awake()
    {
        _instance = this;
        gm = GetComponent<GameManager>();
    }

    public override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public void doAnim(animType animType, int[] arrayRef, int slotNum)
    {
        if (arrayRef == null || arrayRef.Length < 2) return;
        doAnim(animType, arrayRef[0], arrayRef[1], slotNum);
    }

    /// <summary>
    /// Starts the effect of that kind at cell (x, y). <paramref name="slotNum"/> is the colour of
    /// a destroyed piece; only the blast reads it. An unset template means no effect.
    /// </summary>
    public void doAnim(animType animType, int x, int y, int slotNum)
    {
        if (animType == animType.NOMOREMOVES)
        {
            NoMoreMovesBanner();
            return;
        }
        if (!gm.IsAlive() || !gm.InBoard(x, y)) return;
        var c = gm.board[x, y].position;
        var centre = gm.Transform.Position;
        bool pooled = QorvUtils.isPooling;
        switch (animType)
        {
            case animType.GLOBALDESTROY:
                Blast(c, slotNum);
                break;
            case animType.ARROWH:
                Place(horizontalAnim, new Vector3(centre.X, c.Y, c.Z));
                break;
            case animType.ARROWV:
                Place(verticalAnim, new Vector3(c.X, centre.Y, c.Z));
                break;
            case animType.ARROWVH:
                if (!verticalAnim.IsAlive() || !horizontalAnim.IsAlive()) return;
                Place(verticalAnim, new Vector3(c.X, centre.Y, c.Z));
                Place(horizontalAnim, new Vector3(centre.X, c.Y, c.Z));
                break;
            case animType.ARROWTX:
                Cross(x, y, pooled);
                break;
            case animType.STAR:
                Place(starAnim, c);
                break;
            case animType.RAINBOW:
                Place(rainbowAnim, c);
                break;
            case animType.BOMB:
                // a pooled blast is drawn in front of the pieces it clears
                Place(bombAnim, pooled ? c with { Z = c.Z - 5f } : c);
                break;
            case animType.ARROWTRBL:
                Place(TRBLAnim, c);
                break;
            case animType.ARROWTLBR:
                Place(TLBRAnim, c);
                break;
            case animType.ROCKHIT:
                Timed(rockAnim, c with { Z = c.Z - 2f }, 2f, pooled);
                break;
            case animType.LOCKHIT:
                Timed(lockAnim, c with { Z = c.Z - 2f }, 2f, pooled);
                break;
            case animType.ICEHIT:
                Timed(iceAnim, c with { Z = c.Z - 2f }, 2f, pooled);
                break;
            case animType.SHADEHIT:
                Timed(shadedAnim, c with { Z = c.Z - 2f }, 2f, pooled);
                break;
            case animType.CONVERTSPEC:
                Timed(convertingAnim, c, 3f, pooled);
                break;
            case animType.TREASURECOLLECTED:
                Timed(treasureCollectedAnim, c, 3f, pooled);
                break;
            case animType.FINDKEY:
                FindKey(c);
                break;
        }
    }

    /// <summary>The blast of a destroyed piece: always a new copy, in the look of the piece's colour.</summary>
    private void Blast(Vector3 at, int slotNum)
    {
        if (!PieceDestroyEffect.IsAlive()) return;
        var copy = Objects.Instantiate(PieceDestroyEffect, at);
        copy.Transform.LocalRotation = 0f;
        if (slotNum >= 0 && slotNum < blastMaterials.Length && blastMaterials[slotNum] != null)
            blastMaterials[slotNum].ApplyTo(copy);
    }

    /// <summary>Sweeps along the cell's column and row and those of its four neighbours on the board.</summary>
    private void Cross(int x, int y, bool pooled)
    {
        if (!verticalAnim.IsAlive() || !horizontalAnim.IsAlive()) return;
        var copies = new List<GameObject?>
        {
            Place(verticalAnim, gm!.board[x, y].position),
            Place(horizontalAnim, gm.board[x, y].position),
        };
        if (gm.InBoard(x - 1, y)) copies.Add(Place(verticalAnim, gm.board[x - 1, y].position));
        if (gm.InBoard(x + 1, y)) copies.Add(Place(verticalAnim, gm.board[x + 1, y].position));
        if (gm.InBoard(x, y + 1)) copies.Add(Place(horizontalAnim, gm.board[x, y + 1].position));
        if (gm.InBoard(x, y - 1)) copies.Add(Place(horizontalAnim, gm.board[x, y - 1].position));
        if (!pooled) return;
        foreach (var copy in copies) if (copy != null) StartCoroutine(DeSpawn(copy, 3f));
    }

    private void Timed(GameObject? template, Vector3 at, float seconds, bool pooled)
    {
        var copy = Place(template, at);
        if (copy != null && pooled) StartCoroutine(DeSpawn(copy, seconds));
    }

    private void NoMoreMovesBanner()
    {
        if (noMoreMoves.IsAlive())
        {
            var at = noMoreMoves.Transform.Position;
            if (QorvUtils.isPooling) Pools.Spawn(QorvUtils.particlePoolName, noMoreMoves, at);
            else Objects.Instantiate(noMoreMoves, at);
        }
        StartCoroutine(ShuffleAnimation.Instance.PlayAnim());
    }

    /// <summary>A copy of the template at a world position with no rotation, from the pool while the board pools.</summary>
    private static GameObject? Place(GameObject? template, Vector3 at)
    {
        if (!template.IsAlive()) return null;
        var copy = QorvUtils.isPooling
            ? Pools.Spawn(QorvUtils.particlePoolName, template, at)
            : Objects.Instantiate(template, at);
        copy.Transform.LocalRotation = 0f;
        return copy;
    }
}
