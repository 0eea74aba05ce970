using Golf.Fixtures.Shot;
using Golf.Game.Rig.Bag;
using Golf.Game.Shot;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Scenes;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Round;

/// <summary>
/// The hub's scene with one panel or button whose parts are objects named after its fields (texts get
/// a panel, sounds an audio source, the club information its behaviour), wired by name as a scene is
/// and then shown.
/// </summary>
internal sealed class PanelScene : IDisposable
{
    private readonly HubScene _scene;

    public PanelScene(string? dataFolder = null) => _scene = new HubScene(dataFolder);

    public GameContext Game => _scene.Game;

    public BallHit Hub => _scene.Hub;

    /// <summary>Builds the behaviour on a holder with a child per part, wires it and shows it (set keys before).</summary>
    public T Show<T>(params string[] parts) where T : Behaviour, new()
    {
        var holder = new GameObject(Game, typeof(T).Name);
        holder.SwitchOff();
        foreach (string part in parts.Concat(new[] { "PlaySoundHighLight", "PlaySoundSelect" }))
        {
            var made = new GameObject(Game, part, holder.Transform);
            if (part.StartsWith("PlaySound", StringComparison.Ordinal)) made.Add(new AudioSource { Clip = new AudioClip(part, new float[4000], 8000) });
            if (part.Contains("Text", StringComparison.Ordinal) || part.EndsWith("Value", StringComparison.Ordinal)) made.Add(new TextPanel());
            if (part == "ClubInfo")
            {
                var level = new GameObject(Game, "PowerLevel", made.Transform);
                level.Add(new TextPanel());
                made.Add(new ClubInfoScript { PowerLevel = level, HitPlane = Hub.GameObject });
            }
        }
        T behaviour = holder.Add(new T());
        SceneWiring.Wire(behaviour);
        holder.SwitchOn();
        return behaviour;
    }

    public GameObject Object(string name) => Game.AllObjects().First(o => o.Name == name);

    public bool On(string name) => Object(name).IsOn;

    public string Text(string name) => Object(name).GetComponent<TextPanel>()!.Text;

    public bool Playing(string sound) => Object(sound).GetComponent<AudioSource>()!.IsPlaying;

    /// <summary>The numbers 1 to count whose named part is shown, for a name pattern such as "REALFEEL{0}ON".</summary>
    public int[] Shown(string pattern, int count) =>
        Enumerable.Range(1, count).Where(n => On(string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, n))).ToArray();

    public void Dispose() => _scene.Dispose();
}
