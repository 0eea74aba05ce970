using Golf.Game.Clubhouse;
using Golf.Game.Round;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Game.Sound;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Scenes.Courses;

/// <summary>
/// Gives a built hole the behaviours and sounds of its objects: the fairway, green, bunker and crown
/// volumes, the tree trunks, the water's hazard mark, the cup with its near-miss rings and the hole-out handler. The
/// references inside a hole are set here; those to the ball and the hub are wired by name with the
/// playing scene (<see cref="SceneWiring"/>).
/// </summary>
public sealed class HoleBehaviours
{
    private readonly GameSounds _sounds;

    /// <summary>An attacher that gives every hole its sounds from one set of clips.</summary>
    public HoleBehaviours(GameSounds sounds) => _sounds = sounds;

    /// <summary>Adds the behaviours to the objects of a hole object <c>GolfHole&lt;n&gt;</c> built by <see cref="CourseBuilder"/>.</summary>
    public void Attach(GameObject hole, HoleData data)
    {
        foreach (GameObject part in hole.SelfAndDescendants().ToList())
        {
            switch (part.Name)
            {
                case "Fairway":
                    part.Add(new FairwayScript());
                    break;
                case "Green":
                    part.Add(new GolfPutterONOFF());
                    break;
                case "Bunker":
                    part.Add(new AudioSource { Clip = _sounds.Sand });
                    part.Add(new GolfSWedgeONOFF());
                    // After the landing's handler, which shares the sound: the sand speaks again when the ball comes back into it.
                    part.Add(new NewBallHitSandSound());
                    break;
                case "Crown":
                    part.Add(new AudioSource { Clip = _sounds.Branch });
                    part.Add(new NewTreeHitScript());
                    break;
                case "Water":
                    part.Add(new GolfHazzard { DropZone = hole.Transform.Find("DropZone")?.GameObject });
                    break;
                case "Trunk":
                    part.Add(new AudioSource { Clip = _sounds.TreeTrunk });
                    part.Add(new NewBallHitTreeSound());
                    break;
            }
        }
        AttachCup(hole, data);
        AttachIntroduction(hole, data);
    }

    // The hole's introduction music and its spoken introduction from either set of tees, heard as the hole is shown.
    private void AttachIntroduction(GameObject hole, HoleData data)
    {
        var kit = new SceneKit(hole.Context);
        AudioSystem audio = AudioSystem.Of(hole.Context);
        GameObject intro = kit.Sound(hole, "HoleIntroMusic", _sounds.IntroMusic, audio.Music);
        intro.Add(new IntroMusicScript());
        AudioSource Voice(string name, string words)
        {
            AudioSource voice = kit.Sound(intro, name, _sounds.HoleIntroVoice, audio.Voice).GetComponent<AudioSource>()!;
            voice.Caption = words;
            return voice;
        }
        string words = $"Hole {data.Hole}, a par {data.Par}.";
        intro.Add(new IntroVoiceScript
        {
            Hole = data.Hole,
            audioSource = Voice("HoleIntroVoice", words),
            audioSourceAM = Voice("HoleIntroVoiceAM", words + " You play it from the beginner tees."),
        });
    }

    private void AttachCup(GameObject hole, HoleData data)
    {
        Transform cup = hole.Transform.FindDeep("NewHoleParent")!;
        GameObject realHole = cup.Find("RealHole")!.GameObject;
        GameObject ballInCup = new SceneKit(hole.Context).Sound(realHole, "BallInHole", _sounds.BallInCup);
        realHole.Add(new GolfClapSound { ThisHolePar = data.Par, thisholepar = data.Par, BallInHole = ballInCup });

        cup.Find(CupParts.TriggerName)!.GameObject.Add(new GolfBallDetectHoleScript
        {
            HoleTerrain = hole.Transform.Find("HoleTerrain")!.GameObject,
            FlagPole = cup.Find($"FlagPole{data.Hole}")!.GameObject,
            HoleCollider = cup.Find("HoleCollider")!.GameObject,
            RealHole = realHole,
        });
        cup.Find(CupParts.NearMissName)!.GameObject.Add(new JustMissedScript());
        GameObject sigh = cup.Find(CupParts.SighName)!.GameObject;
        sigh.Add(new AudioSource { Clip = _sounds.Sigh });
        sigh.Add(new GolfJustMissed());
    }
}
