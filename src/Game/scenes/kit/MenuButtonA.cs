using Golf.Platform.Core;

namespace Golf.Game.Scenes.Kit;

/// <summary>A menu button whose handlers are <c>ButtonHighLight</c>, <c>ButtonHighLightOFF</c> and <c>ButtonPressed</c> and whose faces are <c>ButtonON</c> (lit) and <c>ButtonOFF</c> (plain).</summary>
public abstract class MenuButtonA : PatternButton
{
    /// <summary>The lit face, shown while the pointer rests on the button.</summary>
    public GameObject? ButtonON;

    /// <summary>The plain face.</summary>
    public GameObject? ButtonOFF;

    /// <inheritdoc />
    protected override GameObject? Lit => ButtonON;

    /// <inheritdoc />
    protected override GameObject? Plain => ButtonOFF;

    /// <summary>The pointer came onto the button: the lit face and the hover sound.</summary>
    public virtual void ButtonHighLight() => LightUp();

    /// <summary>The pointer left the button: the plain face.</summary>
    public virtual void ButtonHighLightOFF() => LightDown();

    /// <summary>The button was clicked.</summary>
    public abstract void ButtonPressed();
}
