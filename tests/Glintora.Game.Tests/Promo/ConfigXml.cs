namespace Glintora.Game.Tests.Promo;

/// <summary>Small remote-configuration documents: the desktop's values with the parts a test changes.</summary>
internal static class ConfigXml
{
    public const string Mpad = "<mpad need=\"false\" img1=\"\" img2=\"\" linkto=\"\" />";
    public const string G1 = "<g1 st=\"0_0_0\" adtoaddelay=\"90\" />";
    public const string Exit = "<exitpopupimg linkto=\"\" img=\"\" />";

    public static string Skip(string lcaddelay = "4.9", string extra = "")
        => $"<skip levelxmlversion=\"\" gameversion=\"0.1\" isfullscreen=\"false\" lcaddelay=\"{lcaddelay}\" lfaddelay=\"3.7\" fbpushlink=\"\" On=\"0\" {extra}/>";

    /// <summary>A whole document; each part given replaces the desktop's element of that kind.</summary>
    public static string Doc(string? mpad = null, string? g1 = null, string? skip = null, string? exit = null, string more = "")
        => $"<gameconfigs>{mpad ?? Mpad}{g1 ?? G1}{skip ?? Skip()}{exit ?? Exit}{more}</gameconfigs>";

    /// <summary>A sound document that says which source it came from through its level-complete delay.</summary>
    public static string Marked(float lcaddelay) => Doc(skip: Skip(lcaddelay.ToString(System.Globalization.CultureInfo.InvariantCulture)));
}
