using System.Numerics;
using Golf.Game.Scenes.Kit;
using Golf.Game.Sound;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>
/// What a shot gives back to the player in a playing scene: the strike sounds of the full swings, the
/// putter's tap and the turf sound from the rough; the divot, the sand spray and the template of the
/// dust puff; the putt's trail and the particle trails beside the ball's own; and the shot's texts in
/// the top left of the view (strokes, the shot's length and its carry, the club in hand and the round's standing).
/// </summary>
internal sealed class ShotFeedbackBuilder
{
    private static readonly Colour Turf = Colour.FromBytes(96, 70, 40);
    private static readonly Colour Grass = Colour.FromBytes(70, 140, 50);
    private static readonly Colour SandColour = Colour.FromBytes(226, 206, 150);

    private readonly SceneKit _kit;
    private readonly GameSounds _sounds;

    /// <summary>A builder for one game instance, with the scene's sounds.</summary>
    public ShotFeedbackBuilder(GameContext context, GameSounds sounds)
    {
        _kit = new SceneKit(context);
        _sounds = sounds;
    }

    /// <summary>Adds the sounds and effects at the aim object <c>Location</c> (which stands at the ball), the trails to the ball and the texts to the head's board.</summary>
    public void Build(GameObject location, GameObject hitPlane, GameObject ball, GameObject board)
    {
        BuildSounds(location, hitPlane);
        BuildEffects(location);
        BuildTrails(ball);
        BuildTexts(board);
    }

    // The swing-sound table picks a source by club: the woods, the long irons and the short irons.
    private void BuildSounds(GameObject location, GameObject hitPlane)
    {
        _kit.Sound(location, "BigSwingSoundDriver", _sounds.Strike(GameSounds.Strength.Hard));
        _kit.Sound(location, "BigSwingSoundIronLong", _sounds.Strike(GameSounds.Strength.Medium));
        _kit.Sound(location, "BigSwingSoundIronShort", _sounds.Strike(GameSounds.Strength.Soft));
        _kit.Sound(location, "PutterHitSound", _sounds.PuttTap);
        _kit.Sound(location, "DirtHitSound", _sounds.Turf);
        // The hub's own source: the knock of a ball stopped in a tree or on a rock.
        hitPlane.Add(new AudioSource { Clip = _sounds.TreeTrunk });
    }

    // The divot and the sand spray burst from the ball's spot and settle within a second or two; the
    // dust puff is copied where the ball was struck and removed by whoever copies it. Its template
    // stands switched on under a hidden holder, so each copy at the scene's root shows and plays.
    private void BuildEffects(GameObject location)
    {
        Vector3 ground = new(0f, -GolfBallBody.Radius, 0f);
        Burst(_kit.Add(location, "DivotEffect", ground), Turf, Grass, speed: 3.5f, spread: 35f, size: 0.06f);
        Burst(_kit.Add(location, "SandEffect", ground), SandColour, SandColour.WithAlpha(0f), speed: 4f, spread: 45f, size: 0.05f, rate: 400f);
        var templates = _kit.Add(null, "EffectTemplates");
        templates.SwitchOff();
        var dust = _kit.Add(templates, "Dust");
        dust.Add(new ParticleEmitter
        {
            PlayWhenShown = true, Duration = 0.3f, Rate = 90f, Lifetime = 1.6f, Speed = 0.8f, SpreadDegrees = 80f, Gravity = -0.2f,
            StartSize = 0.12f, EndSize = 0.5f, StartColour = Colour.FromBytes(170, 150, 110, 200), EndColour = Colour.FromBytes(170, 150, 110, 0),
        });
    }

    private static void Burst(GameObject holder, Colour start, Colour end, float speed, float spread, float size, float rate = 250f) =>
        holder.Add(new ParticleEmitter
        {
            Duration = 0.12f, Rate = rate, Lifetime = 0.9f, Speed = speed, SpreadDegrees = spread, Gravity = 9.81f,
            StartSize = size, EndSize = size * 0.6f, StartColour = start, EndColour = end.WithAlpha(0.4f),
        });

    // The ball's own trail renderer draws the flight (style 1); a putt draws its own thinner trail, and
    // styles 2 to 4 are particle trails that stream behind the ball while they play.
    private void BuildTrails(GameObject ball)
    {
        var putting = _kit.Add(ball, "PuttingTrail");
        putting.Add(new TrailRenderer
        {
            StartWidth = 0.02f, EndWidth = 0.005f, Lifetime = 3f, MinVertexDistance = 0.05f,
            StartColour = Colour.FromBytes(255, 255, 255, 200), EndColour = Colour.FromBytes(255, 255, 255, 0),
        });
        putting.SwitchOff();
        ParticleTrail(ball, "NewTrailBall", Colour.White, 0.04f);
        ParticleTrail(ball, "NewTrailMeteor", Colour.FromBytes(255, 150, 40), 0.08f);
        ParticleTrail(ball, "NewTrailStars", Colour.FromBytes(255, 240, 120), 0.05f);
    }

    private void ParticleTrail(GameObject ball, string name, Colour colour, float size) =>
        _kit.Add(ball, name).Add(new ParticleEmitter
        {
            Rate = 60f, Lifetime = 0.8f, Speed = 0.2f, SpreadDegrees = 180f, Gravity = 0f,
            StartSize = size, EndSize = 0f, StartColour = colour, EndColour = colour.WithAlpha(0f),
        });

    // The shot's texts, labelled, on a dark panel in the view's top left corner opposite the hole's heading:
    // the hub writes the number or length alone.
    private void BuildTexts(GameObject board)
    {
        _kit.Add(board, "ShotTextsPanel").Add(new ScreenPanel { Corner = new Vector2(0.015f, 0.045f), Size = new Vector2(0.2f, 0.265f) });
        (string Name, string Label, string Start)[] texts =
        {
            ("ShotValue", "Strokes", "0"), ("TextMeters", "Shot", "0yd"), ("CarryValue", "Carry", "0"),
            ("ClubInHandValue", "Club", ""), ("StandingValue", "Round", "Even"),
        };
        for (int row = 0; row < texts.Length; row++)
        {
            float y = 0.08f + 0.05f * row;
            _kit.Add(board, texts[row].Name + "Label").Add(new ScreenText { Text = texts[row].Label, LineHeight = 26f, Anchor = new Vector2(0.03f, y), Alignment = TextAlignment.Left });
            _kit.Add(board, texts[row].Name).Add(new ScreenText { Text = texts[row].Start, LineHeight = 26f, Anchor = new Vector2(0.13f, y), Alignment = TextAlignment.Left });
        }
    }
}
