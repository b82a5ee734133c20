using System.Collections;
using Glintora.Engine;

namespace Glintora.Game;

/// <summary>The praise banner after a long combo.</summary>
public sealed class ComboPopUp : Behaviour
{
    public static ComboPopUp? obj;
    /// <summary>Set by a colour-bomb combination; the next banner reads and clears it.</summary>
    public static bool IsColorBombUsed;

    public GameObject[] skin = Array.Empty<GameObject>();
    public GameObject? comboObj;

    public override void Start() => obj = this;

    public IEnumerator displayCombo(int num)
    {
        yield break;
    }
}
