using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Menus;

/// <summary>Whenever the avatar menu is shown, shows the stored avatar's model alone (the spectator's 999 shows none) and saves the store.</summary>
public sealed class NewAvatarResetScript : Behaviour
{
    /// <summary>The stored avatar, read when shown (1 when missing).</summary>
    public int AvatarChosen = 1;

    /// <summary>The menu's avatar models, element n the avatar numbered n (element 0 unused).</summary>
    [WiredFamily("Avatar{0}", 12)] public GameObject?[] Avatars = new GameObject?[12];

    protected override void OnEnabled()
    {
        AvatarChosen = StoredKeys.Avatar.GetOr(Context.Prefs, 1);
        if (AvatarChosen is >= 1 and <= 11)
        {
            MenuButton.ShowOne(AvatarChosen, Avatars);
            StoredKeys.Avatar.Set(Context.Prefs, AvatarChosen);
        }
        Context.Prefs.Save();
    }
}
