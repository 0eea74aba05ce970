using Golf.Platform.Core;

namespace Golf.Game.Scenes.Kit;

/// <summary>A menu button whose handlers are <c>HighLight</c>, <c>HighlightOFF</c> and <c>Pressed</c> and whose faces are <c>HighLightON</c> (lit) and <c>HighLightOFF</c> (plain).</summary>
public abstract class MenuButtonB : PatternButton
{
    /// <summary>The lit face, shown while the pointer rests on the button.</summary>
    public GameObject? HighLightON;

    /// <summary>The plain face.</summary>
    public GameObject? HighLightOFF;

    /// <inheritdoc />
    protected override GameObject? Lit => HighLightON;

    /// <inheritdoc />
    protected override GameObject? Plain => HighLightOFF;

    /// <summary>The pointer came onto the button: the lit face and the hover sound.</summary>
    public virtual void HighLight() => LightUp();

    /// <summary>The pointer left the button: the plain face.</summary>
    public virtual void HighlightOFF() => LightDown();

    /// <summary>The button was clicked.</summary>
    public abstract void Pressed();
}
