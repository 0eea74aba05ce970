using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Menus;

/// <summary>One button of the avatar menu: a press stores its avatar number in <c>Avatar</c> and shows that avatar's model alone.</summary>
public sealed class NewAvatarScript : MenuButtonA
{
    /// <summary>The number of this button's avatar, 1 to 11.</summary>
    public int AvatarNumber = 1;

    /// <summary>The menu's avatar models, element n the avatar numbered n (element 0 unused).</summary>
    [WiredFamily("Avatar{0}", 12)] public GameObject?[] Avatars = new GameObject?[12];

    /// <summary>The object with the menu record, whose hand feels the tick.</summary>
    public GameObject? MenuController;

    /// <summary>The menu tick, the lit face and the hover sound.</summary>
    public override void ButtonHighLight()
    {
        MenuButton.Tick(this, MenuController);
        base.ButtonHighLight();
    }

    /// <summary>The select sound unless it plays; an avatar number of 1 to 11 is stored and its model shown alone; the store is saved in any case.</summary>
    public override void ButtonPressed()
    {
        MenuButton.PlayUnlessPlaying(PlaySoundSelect);
        if (AvatarNumber is >= 1 and <= 11)
        {
            StoredKeys.Avatar.Set(Context.Prefs, AvatarNumber);
            MenuButton.ShowOne(AvatarNumber, Avatars);
        }
        Context.Prefs.Save();
    }
}
