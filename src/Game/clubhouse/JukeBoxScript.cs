using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Clubhouse;

/// <summary>
/// One button of the clubhouse juke box: buttons 1 to 6 store and play one of the six songs, 7 stores a song drawn
/// at each arrival and plays one drawn now, 8 stores and plays none. Every press stops the songs first and saves the
/// store; presses are not locked out.
/// </summary>
public sealed class JukeBoxScript : Behaviour
{
    /// <summary>The button's number, 1 to 8.</summary>
    public int ButtonNumber;

    /// <summary>The six songs.</summary>
    public GameObject? Song1, Song2, Song3, Song4, Song5, Song6;

    /// <summary>The button's lit and plain looks.</summary>
    public GameObject? ButtonON, ButtonOFF;

    /// <summary>The hover and select sounds.</summary>
    public GameObject? PlaySoundHighLight, PlaySoundSelect;

    /// <summary>The object carrying the menus' <c>MenuControllerScript</c>, for the hand the tick goes to.</summary>
    public GameObject? MenuController;

    /// <summary>The song drawn by the last press of button 7.</summary>
    public int ButtonRandom;

    protected override void OnEnabled() => MenuButton.Unlight(ButtonON, ButtonOFF);

    /// <summary>The pointer came onto the button: the tick, the lit look and the hover sound.</summary>
    public void ButtonHighLight()
    {
        MenuButton.Tick(this, MenuController);
        MenuButton.HighLight(ButtonON, ButtonOFF, PlaySoundHighLight);
    }

    /// <summary>The pointer left the button.</summary>
    public void ButtonHighLightOFF() => MenuButton.HighLightOff(ButtonON, ButtonOFF);

    /// <summary>Stores the button's choice, stops the songs and plays the chosen one, then saves the store.</summary>
    public void ButtonPressed()
    {
        MenuButton.PlayUnlessPlaying(PlaySoundSelect);
        if (ButtonNumber is >= 1 and <= 8)
        {
            StoredKeys.JukeBoxSong.Set(Context.Prefs, ButtonNumber - 1);
            StopAllSongs();
            int song = ButtonNumber - 1;
            if (song == ClubHouseSongs.Random) song = ButtonRandom = ClubHouseSongs.Draw(Context);
            if (ClubHouseSongs.IsSong(song) && ClubHouseSongs.Source(Songs()[song]) is { } source)
            {
                source.Volume = ClubHouseSongs.JukeBoxVolume(song);
                MenuButton.Play(source.GameObject);
            }
        }
        Context.Prefs.Save();
    }

    /// <summary>Stops the six songs.</summary>
    public void StopAllSongs()
    {
        foreach (GameObject? song in Songs()) ClubHouseSongs.Source(song)?.Stop();
    }

    private GameObject?[] Songs() => new[] { Song1, Song2, Song3, Song4, Song5, Song6 };
}
