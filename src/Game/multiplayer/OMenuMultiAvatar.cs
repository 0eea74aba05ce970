using Golf.Platform.Core;

namespace Golf.Game.Multiplayer;

/// <summary>The avatar page's arrows: the next or the previous avatar of the select button's ring.</summary>
public sealed class OMenuMultiAvatar : MultiMenuButton
{
    /// <summary>The avatar page's select button, which keeps the ring.</summary>
    public GameObject? AvatarSelect;

    /// <summary>The next avatar.</summary>
    public void PressedRight() => Step(1);

    /// <summary>The previous avatar.</summary>
    public void PressedLeft() => Step(-1);

    private void Step(int direction)
    {
        SelectPress();
        AvatarSelect?.GetComponent<OMenuMultiAvatarSelect>()?.Step(direction);
    }
}
