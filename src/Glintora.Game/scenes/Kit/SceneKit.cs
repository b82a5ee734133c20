namespace Glintora.Game.scenes.Kit;

/// <summary>
/// The scene and UI kit: what every scene builder shares, so no builder keeps its own copy.
/// <para>
/// How a scene is built with the kit. A scene is a static builder class in <c>scenes/</c> whose
/// <c>Register()</c> hands <c>Build</c> to <see cref="SceneManager"/> under its name from
/// <see cref="SceneNames"/> (add the name there first; no scene name is written anywhere else).
/// <c>Build</c> opens the view with one call to <see cref="SceneStage.Open"/> (camera and
/// backdrop), then makes its objects with <see cref="UiParts"/>: sprites, texts, panels, dimming
/// sheets, particle emitters and buttons. Every part takes its sorting layer and order as a named
/// <see cref="SortingSlot"/> from <see cref="Sorts"/>, the one list of what draws over what: add
/// the new scene's slots there, beside the others, rather than writing numbers in the builder.
/// A button made by <see cref="UiParts.Button"/> has its collider and tap feedback and hands its
/// tap to <see cref="ButtonRouter"/> by its object's name: name the object after the action and
/// give the action a route (a <see cref="ButtonRouter.Add"/> row for the scene's own buttons, or a
/// row of the game's button dispatcher plugged in as <see cref="ButtonRouter.Dispatcher"/>).
/// </para>
/// <para>
/// How to add a pop-up. Derive a component from <see cref="PopUp"/> and override
/// <see cref="PopUp.ResetState"/> to put its texts, toggles and counters back to how the pop-up
/// opens (it runs on every show, so nothing is left over from the last time). In the scene builder
/// make it with <see cref="PopUps.Build{T}"/>: a hidden root under the pop-up's name with a
/// full-screen dimming backdrop that swallows every tap meant for what lies behind; hang the
/// pop-up's parts under its <see cref="PopUp.Content"/> with <see cref="UiParts"/>, in the
/// <see cref="Sorts.PopUpParts"/> slots above the backdrop. Open and close it by name with
/// <see cref="PopUps.Show"/> and <see cref="PopUps.Hide"/>, or through the component.
/// </para>
/// </summary>
public static class SceneKit
{
    /// <summary>World size of the view on the 9:16 design target: 7.2 units across.</summary>
    public const float ViewWidth = 7.2f, ViewHeight = 12.8f;
}
