using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Multiplayer;

/// <summary>
/// A button of the online menus: under the pointer its lit face <c>HighLightON</c> shows in place of its plain face
/// <c>HighLightOFF</c> with the hover sound (unless it plays); leaving it and showing it put the plain face back. A
/// press plays the select sound unless it plays, and every press acts.
/// </summary>
public abstract class MultiMenuButton : PatternButton
{
    /// <summary>The lit face.</summary>
    public GameObject? HighLightON;

    /// <summary>The plain face.</summary>
    public GameObject? HighLightOFF;

    /// <inheritdoc />
    protected override GameObject? Lit => HighLightON;

    /// <inheritdoc />
    protected override GameObject? Plain => HighLightOFF;

    /// <inheritdoc />
    protected override bool PlainWhenShown => true;

    /// <summary>The pointer came onto the button.</summary>
    public void HighLight() => LightUp();

    /// <summary>The pointer left the button.</summary>
    public void HighlightOFF() => LightDown();
}
