using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Online;
using Golf.Platform.Scenes;

namespace Golf.Server.Tests.Rooms;

/// <summary>The master's scene loads reach every player who follows the room's scene, and what the room sends waits until the scene is up.</summary>
public sealed class SceneSyncTests : IDisposable
{
    private readonly RoomGames _net = new();

    public void Dispose() => _net.Dispose();

    /// <summary>A game in the room, with a clubhouse and a course: the course's hub notes when it wakes and, on the master, spawns a token and calls it.</summary>
    private GameContext Join(string nick, bool follows)
    {
        GameContext game = _net.Add(nick);
        List<string> journal = _net.Journal(game);
        game.Scenes.Register(new Builder("Clubhouse", g => new GameObject(g, "Hub")));
        game.Scenes.Register(new Builder("Course", g => new GameObject(g, "Hub").Add(new CourseHub(journal))));
        game.Scenes.LoadNow("Clubhouse");
        game.Rooms.AutoSyncScene = follows;
        game.Rooms.AddCallbacks(new JoinNote(journal));
        game.Rooms.Connect();
        _net.Until(() => game.Rooms.IsConnected, $"{nick} connected");
        game.Rooms.JoinOrCreateRoom("Friday golf", RoomGames.Friends);
        _net.Until(() => game.Rooms.InRoom, $"{nick} in the room");
        return game;
    }

    [Fact]
    public void EveryFollowerLoadsTheMastersSceneAndHearsTheRoomOnlyOnceItIsUp()
    {
        GameContext a = Join("A", follows: true), b = Join("B", follows: true), c = Join("C", follows: false);
        a.Rooms.LoadScene("Course");
        _net.Frames(5);

        Assert.Equal(("Course", "Course", "Clubhouse"), (a.Scenes.Active.Name, b.Scenes.Active.Name, c.Scenes.Active.Name));
        // The master's hub spawned and called on waking; the spawn and the call reached B while it was loading, and waited.
        Assert.Equal(["joined", "woke Course", "A.Token Hello A 1"], _net.Journal(a));
        Assert.Equal(["joined", "woke Course", "A.Token Hello A 1"], _net.Journal(b));
        Assert.Equal(["joined", "A.Token Hello A 1"], _net.Journal(c));
        Assert.Equal("Course", Assert.Single(b.Rooms.Objects.Values).GameObject.Scene!.Name);

        // A late follower loads the room's scene when it joins, then gets the room's objects and buffered calls.
        GameContext d = Join("D", follows: true);
        _net.Frames(5);
        Assert.Equal("Course", d.Scenes.Active.Name);
        Assert.Equal(["joined", "woke Course", "A.Token Hello A 1"], _net.Journal(d));
        Assert.True(Assert.Single(d.Rooms.Objects.Values).GameObject.IsShown);
    }

    private sealed class Builder(string name, Action<GameContext> build) : ISceneBuilder
    {
        public string Name => name;

        public bool WiresByName => false;

        public void Build(GameContext context) => build(context);
    }

    private sealed class CourseHub(List<string> journal) : Behaviour
    {
        protected override void OnWoken()
        {
            journal.Add("woke Course");
            if (Context.Rooms.IsMaster) Context.Rooms.Spawn("Token", Vector3.Zero, Quaternion.Identity)!.Call("Hello", RemoteTarget.AllBuffered, "A", 1);
        }
    }

    // "joined" once only: a scene load is not a new join.
    private sealed class JoinNote(List<string> journal) : IRoomCallbacks
    {
        public void OnJoinedRoom() => journal.Add("joined");
    }
}
