
namespace Glintora.Game.promo;

/// <summary>The cross-promotion side of the maker's plug-in.</summary>
public partial class GameConfigs2015 : Behaviour
{
    /// <summary>Persisted string: the level-file version last installed.</summary>
    public const string XMLVersionNewKey = "XMLVersionNew";

    /// <summary>Raised when the remote configuration announces a level-file version other than the installed one.</summary>
    public static event UpdateXML? UpdateXMLEvent;

    /// <summary>
    /// The level-file version the configuration announced last. The level reader stores it under
    /// "XMLVersionNew" only once that file is installed, so an update that fails is tried again
    /// the next time the configuration is read.
    /// </summary>
    public static string? AnnouncedXMLVersion;
    static GameConfigs2015() => StaticState.Register(typeof(GameConfigs2015));

    /// <summary>Every assignment raises <see cref="UpdateXMLEvent"/> once; the value itself is not looked at.</summary>
    public static bool ShouldUpdateXML
    {
        set
        {
            _ = value;
            UpdateXMLEvent?.Invoke();
        }
    }
}
