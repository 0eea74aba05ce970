using System.Numerics;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Scenes;
using Golf.Platform.Ui;

namespace Golf.Game.Multiplayer;

/// <summary>
/// The room-name keyboard's OK key: an empty name is refused with a thud; otherwise the name is stored, the hub joins
/// the room of that name (making it when there is none) and the room page takes the keyboard's place. A press while
/// the last one's select sound still plays is dropped, so that one confirmation joins once.
/// </summary>
public sealed class KeyMultiOKScript : Behaviour
{
    // Scene references: the name typed, the sounds, the keyboard page and the room page.
    public GameObject? inputText, PlaySoundHighLight, PlaySoundSelect, PlaySoundThud, Multi2, Multi3;

    /// <summary>The object carrying the clubhouse hub.</summary>
    [WiredTo("NetworkManager")] public GameObject? NetworkManagerLobby;

    private static readonly Vector3 Grown = new(1.1f);

    /// <inheritdoc />
    protected override void OnEnabled() => Transform.LocalScale = Vector3.One;

    /// <summary>Grows the key and plays the hover sound unless it plays.</summary>
    public void ButtonHighLight()
    {
        Transform.LocalScale = Grown;
        MenuButton.PlayUnlessPlaying(PlaySoundHighLight);
    }

    /// <summary>The key's normal size.</summary>
    public void ButtonHighLightOFF() => Transform.LocalScale = Vector3.One;

    /// <summary>Confirms the name typed.</summary>
    public void ButtonPressed()
    {
        if (MenuButton.IsPlaying(PlaySoundSelect)) return;
        string name = inputText?.GetComponent<TextPanel>()?.Text ?? string.Empty;
        if (name.Length == 0)
        {
            MenuButton.Play(PlaySoundThud);
            return;
        }
        MenuButton.Play(PlaySoundSelect);
        StoredKeys.MultiLastRoomName.Set(Context.Prefs, name);
        Context.Prefs.Save();
        NetworkManagerLobby?.GetComponent<NetworkManager3>()?.InitiliazeGolfRoom();
        Multi3?.SwitchOn();
        Multi2?.SwitchOff();
    }
}
