using Golf.Platform.Core;

namespace Golf.Game.Multiplayer;

/// <summary>
/// The avatar page's select button and the ring it keeps: shown, it starts from the stored avatar with only that
/// preview shown; the arrows step round 1 to 11, the spectator's drone (999), and 1 again; a press stores the avatar
/// shown (the drone makes this player the spectator) and goes back to the first page.
/// </summary>
public sealed class OMenuMultiAvatarSelect : MultiMenuButton
{
    /// <summary>The ring of avatars, in order: 1 to 11, then the spectator.</summary>
    public static readonly int[] Ring = { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, NetworkManager3.SpectatorAvatar };

    /// <summary>The previews <c>Avatar1</c> .. <c>Avatar11</c> and <c>AvatarObserver</c>, in the ring's order.</summary>
    public GameObject?[] Previews = new GameObject?[Ring.Length];

    // Scene references: the first page and the avatar page.
    public GameObject? MultiMenu1, ThisMenu;

    /// <summary>The avatar shown: 1 to 11, or 999 for the spectator.</summary>
    public int AvatarChosen = 1;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        base.OnEnabled();
        AvatarChosen = StoredKeys.Avatar.Get(Context.Prefs);
        ShowChosen();
    }

    /// <summary>One step round the ring, forwards (1) or back (-1); a value outside the ring stays.</summary>
    public void Step(int direction)
    {
        int at = Array.IndexOf(Ring, AvatarChosen);
        if (at < 0) return;
        AvatarChosen = Ring[(at + direction + Ring.Length) % Ring.Length];
        ShowChosen();
    }

    /// <summary>Stores the avatar shown (1 to 11 a golfer, 999 the spectator; any other value nothing), saves, and goes back to the first page.</summary>
    public void Pressed()
    {
        SelectPress();
        var prefs = Context.Prefs;
        if (AvatarChosen is >= 1 and <= 11)
        {
            StoredKeys.Avatar.Set(prefs, AvatarChosen);
            StoredKeys.Observer.Set(prefs, 0);
        }
        else if (AvatarChosen == NetworkManager3.SpectatorAvatar)
        {
            StoredKeys.Avatar.Set(prefs, AvatarChosen);
            StoredKeys.Observer.Set(prefs, 1);
        }
        prefs.Save();
        MultiMenu1?.SwitchOn();
        ThisMenu?.SwitchOff();
    }

    // Only the chosen avatar's preview; a value outside the ring leaves the previews as they are.
    private void ShowChosen()
    {
        int at = Array.IndexOf(Ring, AvatarChosen);
        if (at < 0) return;
        for (int i = 0; i < Previews.Length; i++) Previews[i]?.Switch(i == at);
    }
}
