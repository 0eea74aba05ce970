using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The hand-menu switch of the stance on <c>ButtonDext</c>.</summary>
public sealed class GolfButtonDexterity : Behaviour
{
    /// <summary>1 while the stance may be switched; the player carry clears it before each shot.</summary>
    public int canturn;
}
