using System.Numerics;
using Golf.Game.Menus;
using Golf.Game.Scenes.Kit;
using Golf.Game.Sound;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>
/// The hover sounds of the hand menu's buttons whose own behaviour answers only a press: on the controls page Ready
/// lights its own face and sounds as the pointer comes on, and the club buttons show a lit plate over themselves.
/// Each sound is the button's own source, restarted on every hover.
/// </summary>
internal static class HandMenuHoverSounds
{
    // Just in front of the plate it lights.
    private const float OverPlate = -0.002f;

    /// <summary>Adds them to the buttons of handMenu (the rig's hand menu, its pages built).</summary>
    public static void Build(GameContext context, GameObject handMenu)
    {
        var kit = new SceneKit(context);
        var sounds = new GameSounds();
        Transform menu = handMenu.Transform;
        GameObject Part(string name) => menu.FindDeep(name)!.GameObject;
        GameObject Sounding(string name)
        {
            GameObject button = Part(name);
            button.Add(new AudioSource { Clip = sounds.MenuHighlight, Group = AudioSystem.Of(context).Effects });
            return button;
        }

        GameObject ready = Sounding("ReadyToHit");
        GameObject readyLit = Part("ReadyToHitON"), readyPlain = Part("ReadyToHitOFF");
        Board.Also(ready, new GolfPlayBeep { OnPic = readyLit, OffPic = readyPlain }, beep => new ButtonHandlers(beep.GolfPlaySound, null, null));
        Board.Also(ready, new GolfPlayBeepOff { OnPic = readyLit, OffPic = readyPlain }, off => new ButtonHandlers(null, off.GolfHighLightOff, null));
        // Ready puts the page away under the pointer, which then sends no exit: the page comes back plain.
        ready.Add(new TopResetScript { ButtonOff = readyPlain, ButtonOn = readyLit });

        foreach (string name in new[] { "ClubUpButton", "ClubDownButton" })
        {
            GameObject button = Sounding(name);
            Vector3 size = button.GetComponent<BoxCollider>()!.Size;
            GameObject lit = kit.Text(button, name + "Lit", button.GetComponent<TextPanel>()!.Text, new Vector3(0f, 0f, OverPlate), new Vector2(size.X, size.Y), Looks.Menu.Lit);
            lit.SwitchOff();
            Board.Also(button, new GolfPlayBeep2 { OnPic = lit }, beep => new ButtonHandlers(beep.GolfPlaySound, null, null));
            Board.Also(button, new GolfPlayBeepOff2 { OnPic = lit }, off => new ButtonHandlers(null, off.GolfHighLightOff, null));
            // The button's own plate is its plain face.
            button.Add(new TopResetScript { ButtonOff = button, ButtonOn = lit });
        }
    }
}
