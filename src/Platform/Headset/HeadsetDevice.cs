using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Maths;
using Golf.Platform.Rendering;
using Golf.Platform.Swing;
using Golf.Platform.Ui;
using Transform = Golf.Platform.Core.Transform;

namespace Golf.Platform.Headset;

/// <summary>
/// The desktop's stand-in for the headset runtime: the head and two controllers in tracking space, fed
/// by a switchable desktop binding (or a test script) and by the virtual club, which moves the club hand
/// before every fixed step. It also reports the headset's type, presence and focus, keeps the
/// performance and foveation levels the game sets, plays vibrations and runs the confirm-quit screen.
/// </summary>
public sealed class HeadsetDevice : IPlatformSystem
{
    /// <summary>The headset type reported unless told otherwise: the later generation.</summary>
    public const int LaterGeneration = 9;

    /// <summary>The headset type of the first generation.</summary>
    public const int FirstGeneration = 8;

    /// <summary>Seconds after which a vibration stops by itself.</summary>
    public const float VibrationLimitSeconds = 2f;

    private const float EyesAboveShoulders = 0.25f;
    private const float OtherHandDownTheGrip = 0.09f;
    private const float MaxLookPitch = 80f;
    private const double NoticeSeconds = 3.0;

    private readonly GameContext _context;
    private readonly ControllerFrame _frame = new();
    private readonly List<TrackedAnchor> _anchors = new();
    private readonly List<ViewAnchor> _viewAnchors = new();
    private readonly List<ControllerModel> _models = new();
    private readonly IControllerBinding[] _bindings = { new KeyboardMouseBinding(), new GamepadBinding() };
    private readonly string[] _helpTexts;
    // Where the renderer draws a transform, which the view follows.
    private readonly Func<Transform, Vector3> _drawnAt;
    private int _binding;
    private float _lookYaw, _lookPitch;
    // The look the scene set last (a glance at the target, say); the player's own look around is what the
    // mouse or stick has added since.
    private Vector2 _setLook;
    private Transform? _flightFrame;
    // The look held when a flight began, given back when it ends.
    private (float Yaw, float Pitch, Vector2 Set) _lookBeforeFlight;
    private ScreenText? _helpPanel, _quitScreen, _notice;
    private string _noticeText = string.Empty;
    private double _noticeUntil = double.NegativeInfinity;
    private Transform? _addressFrame;
    private Vector3 _addressBall, _addressAim;

    /// <summary>A headset of the given type for a game instance.</summary>
    public HeadsetDevice(GameContext context, int type = LaterGeneration)
    {
        _context = context;
        View = new DesktopView(context.Prefs, context.Physics);
        Type = type;
        Script = new ControllerScript(this);
        _helpTexts = _bindings.Select(HelpText).ToArray();
        _drawnAt = target => RenderWorld.Of(_context).DrawnLocalToWorld(target).Translation;
        PlaceHead();
    }

    /// <summary>The headset type: 8 the first generation, 9 the later one, other numbers other headsets.</summary>
    public int Type { get; }

    /// <summary>True while the headset is worn (on the desktop: while the window is not minimised).</summary>
    public bool Present { get; private set; } = true;

    /// <summary>True while the game has the headset's focus (on the desktop: the window's keyboard focus).</summary>
    public bool VrFocus { get; private set; } = true;

    /// <summary>True while the game gets the controllers' input (on the desktop: the window's keyboard focus).</summary>
    public bool InputFocus { get; private set; } = true;

    /// <summary>Raised when the headset is put on.</summary>
    public event Action? PutOn;

    /// <summary>Raised when the headset is taken off.</summary>
    public event Action? TakenOff;

    /// <summary>Raised when the game gets the headset's focus back.</summary>
    public event Action? VrFocusGained;

    /// <summary>Raised when the game loses the headset's focus.</summary>
    public event Action? VrFocusLost;

    /// <summary>Raised when the game gets the controllers' input back.</summary>
    public event Action? InputFocusGained;

    /// <summary>Raised when the game loses the controllers' input.</summary>
    public event Action? InputFocusLost;

    /// <summary>The processor performance level the game asked for (kept, with no effect on the desktop).</summary>
    public int ProcessorLevel { get; set; }

    /// <summary>The graphics performance level the game asked for (kept, with no effect on the desktop).</summary>
    public int GraphicsLevel { get; set; }

    /// <summary>The fixed foveated rendering level the game asked for (kept, with no effect).</summary>
    public int FoveationLevel { get; set; }

    /// <summary>True when the game asked for dynamic foveation (kept, with no effect).</summary>
    public bool DynamicFoveation { get; set; }

    /// <summary>The left hand's controller.</summary>
    public Controller Left { get; } = new(Hand.Left);

    /// <summary>The right hand's controller.</summary>
    public Controller Right { get; } = new(Hand.Right);

    /// <summary>Button A, the right controller's lower face button.</summary>
    public ControllerButton A => Right.LowerButton;

    /// <summary>Button B, the right controller's upper face button.</summary>
    public ControllerButton B => Right.UpperButton;

    /// <summary>Button X, the left controller's lower face button.</summary>
    public ControllerButton X => Left.LowerButton;

    /// <summary>Button Y, the left controller's upper face button.</summary>
    public ControllerButton Y => Left.UpperButton;

    /// <summary>Button One, which is A.</summary>
    public ControllerButton One => A;

    /// <summary>The back button (Escape on the keyboard, View on a gamepad); it reads released while the quit screen is up.</summary>
    public ControllerButton Back { get; } = new();

    /// <summary>
    /// The desktop's hand-menu key (M on the keyboard, Menu on a gamepad): a headset player wears the menu on
    /// a hand and needs none; on the desktop it opens and closes the menu hung in the view.
    /// </summary>
    public ControllerButton HandMenu { get; } = new();

    /// <summary>The primary thumbstick, the left controller's.</summary>
    public Vector2 PrimaryThumbstick => Left.Thumbstick;

    /// <summary>The secondary thumbstick, the right controller's.</summary>
    public Vector2 SecondaryThumbstick => Right.Thumbstick;

    /// <summary>The head's position in tracking space: above the golfer's shoulders.</summary>
    public Vector3 HeadPosition { get; private set; }

    /// <summary>The head's rotation in tracking space: towards the ball, turned by looking around.</summary>
    public Quaternion HeadRotation { get; private set; } = Quaternion.Identity;

    /// <summary>The hand that holds the club; the virtual club moves its controller.</summary>
    public Hand ClubHand { get; set; } = Hand.Right;

    /// <summary>The club swung by the club hand.</summary>
    public VirtualClub Club { get; } = new();

    /// <summary>The desktop's choice of view and its look after the ball.</summary>
    public DesktopView View { get; }

    /// <summary>The rig's tracking-space object, for turning world positions into tracking space; null when tracking space is the world. A scene load clears it.</summary>
    public Transform? TrackingSpace { get; set; }

    /// <summary>Queued controller states that replace the desktop binding, frame by frame (tests).</summary>
    public ControllerScript Script { get; }

    /// <summary>The desktop layout in use.</summary>
    public IControllerBinding Binding => _bindings[_binding];

    /// <summary>Every desktop layout, in the order F2 steps through them.</summary>
    public IReadOnlyList<IControllerBinding> Bindings => _bindings;

    /// <summary>True while the controls help panel is shown (F1 toggles it).</summary>
    public bool HelpShown { get; set; }

    /// <summary>The confirm-quit screen.</summary>
    public QuitDialog QuitDialog { get; } = new();

    /// <summary>True while the pointer rests on a pointer target (a menu button): a press of the mouse's left button that starts there is the pointer's click.</summary>
    internal bool PointerOnTarget => Pointer.Of(_context).Lit is not null;

    /// <summary>One hand's controller.</summary>
    public Controller Of(Hand hand) => hand == Hand.Left ? Left : Right;

    /// <summary>Switches to the next desktop layout.</summary>
    public void NextBinding() => _binding = (_binding + 1) % _bindings.Length;

    /// <summary>Shows a line over the view for a few seconds of real time (what a desktop key did, or why it did nothing).</summary>
    public void ShowNotice(string text)
    {
        _noticeText = text;
        _noticeUntil = _context.Clock.RealTimeSinceStart + NoticeSeconds;
    }

    /// <summary>The notice over the view, or null when none is shown.</summary>
    public string? Notice => _context.Clock.RealTimeSinceStart < _noticeUntil ? _noticeText : null;

    /// <summary>Vibrates a controller at a frequency and amplitude, each 0 to 1; 0 and 0 stop it. It stops by itself after two seconds.</summary>
    public void Vibrate(float frequency, float amplitude, Hand hand)
    {
        Of(hand).Vibrate(frequency, amplitude, _context.Clock.RealTimeSinceStart);
        Rumble();
    }

    /// <summary>Turns the head from looking at the ball by yaw degrees (right positive) and pitch degrees (down positive), as looking around does.</summary>
    public void SetLook(float yawDegrees, float pitchDegrees)
    {
        _lookYaw = yawDegrees;
        _lookPitch = Math.Clamp(pitchDegrees, -MaxLookPitch, MaxLookPitch);
        _setLook = new Vector2(_lookYaw, _lookPitch);
        PlaceHead();
        PlaceAnchors();
    }

    /// <summary>
    /// The frame the player flies in while carried over the scene or flying in it (a flight over a hole, a jet pack),
    /// null otherwise. In flight the head looks along this frame's forward, turned only by the player's look around, and is
    /// drawn as it looks; the keyboard's Space holds both index triggers and Shift both grips, and no club swings. Setting
    /// one starts the look straight ahead; clearing it gives back the look from before the flight.
    /// </summary>
    public Transform? FlightFrame
    {
        get => _flightFrame;
        set
        {
            if (value == _flightFrame) return;
            bool starts = _flightFrame is null;
            _flightFrame = value;
            if (value is not null && starts)
            {
                _lookBeforeFlight = (_lookYaw, _lookPitch, _setLook);
                (_lookYaw, _lookPitch, _setLook) = (0f, 0f, Vector2.Zero);
                Club.LetGo();
            }
            else if (value is null)
            {
                (_lookYaw, _lookPitch, _setLook) = _lookBeforeFlight;
            }
            PlaceHead();
            PlaceAnchors();
        }
    }

    /// <summary>True while a <see cref="FlightFrame"/> is set.</summary>
    public bool InFlight => _flightFrame is not null;

    /// <summary>Sets the virtual club's ball and aim from world space, through the tracking-space object.</summary>
    public void AddressBall(Vector3 worldBallPoint, Vector3 worldAimDirection)
    {
        _addressFrame = null;
        Club.BallPoint = TrackingSpace?.ToLocalPoint(worldBallPoint) ?? worldBallPoint;
        Club.AimDirection = TrackingSpace?.ToLocalDirection(worldAimDirection) ?? worldAimDirection;
    }

    /// <summary>
    /// Keeps the virtual club's ball and aim fixed in a frame of the scene (a point and a direction in
    /// frame's local space): before every fixed step they are read again into tracking space, so the club
    /// stays on the ball while the rig moves within that frame (a stance turned round the ball). A scene
    /// load or <see cref="AddressBall"/> ends it.
    /// </summary>
    public void AddressBall(Transform frame, Vector3 localBallPoint, Vector3 localAimDirection)
    {
        _addressFrame = frame;
        _addressBall = localBallPoint;
        _addressAim = localAimDirection;
        FollowAddressFrame();
    }

    void IPlatformSystem.FrameStarting()
    {
        InputState input = _context.Input;
        FollowWindow(input);
        bool quitScreenUp = QuitDialog.IsOpen;
        QuitDialog.Update(input);
        if (input.KeyWentDown(Key.F1)) HelpShown = !HelpShown;
        if (input.KeyWentDown(Key.F3)) SwitchQuality();
        if (input.KeyWentDown(Key.F2)) SwitchBindingAsked(input);
        if (input.KeyWentDown(Key.V) || input.PadWentDown(PadButton.DPadUp)) View.Switch();

        _frame.Clear();
        if (Script.TryTake(_frame))
        {
            if (_frame.Swing is SwingRequest swing) Club.Play(swing);
        }
        else
        {
            Binding.Read(input, _frame, this);
        }
        if (Club.HoldsTrigger) _frame.Of(ClubHand).IndexTrigger = 1f;
        // The key that answers the quit screen must not also reach the game as a back press.
        if (quitScreenUp || QuitDialog.IsOpen) _frame.Back = false;

        Left.Apply(_frame.Left);
        Right.Apply(_frame.Right);
        Back.Update(_frame.Back);
        HandMenu.Update(_frame.HandMenu);
        for (int i = 0; i < _models.Count; i++)
            if (Of(_models[i].Hand).ConnectionChanged) ShowOrHide(_models[i]);

        _lookYaw += _frame.Look.X;
        _lookPitch = Math.Clamp(_lookPitch + _frame.Look.Y, -MaxLookPitch, MaxLookPitch);
        PlaceHead();
        StopLongVibrations();
        PlaceAnchors();
    }

    void IPlatformSystem.PhysicsStepStarting(float deltaTime)
    {
        FollowAddressFrame();
        Club.Step(deltaTime);
        Hand other = ClubHand == Hand.Left ? Hand.Right : Hand.Left;
        Vector3 downTheShaft = Rotations.Rotate(Club.ClubRotation, -Vector3.UnitY);
        MoveHand(ClubHand, Club.HandPosition, Club.HandRotation, deltaTime);
        MoveHand(other, Club.HandPosition + downTheShaft * OtherHandDownTheGrip, Club.HandRotation, deltaTime);
        PlaceAnchors();
    }

    void IPlatformSystem.FrameFinished()
    {
        if (_helpPanel is null || _quitScreen is null || _notice is null)
        {
            _notice = Overlay("DesktopNotice", 26f, new Vector2(0.5f, 0.12f), TextAlignment.Centre);
            _helpPanel = Overlay("ControlsHelp", 18f, new Vector2(0.03f, 0.5f), TextAlignment.Left);
            _quitScreen = Overlay("QuitScreen", 34f, new Vector2(0.5f, 0.45f), TextAlignment.Centre);
            _quitScreen.Text = QuitDialog.Question + "\n" + QuitDialog.Answers;
            _helpPanel.Backing = _quitScreen.Backing = _notice.Backing = Colour.FromBytes(16, 22, 30, 225);
        }
        _helpPanel.Text = _helpTexts[_binding];
        _helpPanel.Enabled = HelpShown;
        _quitScreen.Enabled = QuitDialog.IsOpen;
        _notice.Text = Notice ?? string.Empty;
        _notice.Enabled = Notice is not null;
        Vector3 ball = TrackingSpace?.ToWorldPoint(Club.BallPoint) ?? Club.BallPoint;
        Vector3 aim = TrackingSpace?.ToWorldDirection(Club.AimDirection) ?? Club.AimDirection;
        RenderWorld render = RenderWorld.Of(_context);
        // In flight the head camera is drawn where it is, looking as the head does: the head is placed again, after
        // the frame has moved what it flies in.
        if (InFlight && render.MainCamera is { } flying)
        {
            PlaceHead();
            PlaceAnchors();
            flying.ViewOverride = null;
        }
        else View.Apply(render.MainCamera, ball, aim, _context.Clock.DeltaTime, new Vector2(_lookYaw, _lookPitch) - _setLook, _drawnAt);
        if (render.MainCamera is { } camera)
            for (int i = 0; i < _viewAnchors.Count; i++) _viewAnchors[i].Place(camera, render.ViewSize);
    }

    void IPlatformSystem.SceneLoading(string sceneName)
    {
        TrackingSpace = null;
        _addressFrame = null;
        View.FollowTarget = null;
    }

    // F3: a weak machine keeps its frame rate with reduced quality; the choice is kept.
    private void SwitchQuality()
    {
        RenderWorld render = RenderWorld.Of(_context);
        render.SetPlayerReduced(!render.PlayerReduced);
        ShowNotice(render.PlayerReduced ? "Reduced quality: no shadows or fine ground detail" : "Normal quality: shadows and ground detail");
    }

    // F2: the gamepad's layout is passed over while no gamepad is plugged in, or both controllers would
    // vanish and the rig reset; the player is told why instead.
    private void SwitchBindingAsked(InputState input)
    {
        if (_bindings[(_binding + 1) % _bindings.Length] is GamepadBinding && !input.GamepadConnected)
            ShowNotice("No gamepad: plug one in to play with it");
        else NextBinding();
    }

    internal void Add(TrackedAnchor anchor)
    {
        _anchors.Add(anchor);
        Place(anchor);
    }

    internal void Remove(TrackedAnchor anchor) => _anchors.Remove(anchor);

    internal void Add(ViewAnchor anchor) => _viewAnchors.Add(anchor);

    internal void Remove(ViewAnchor anchor) => _viewAnchors.Remove(anchor);

    internal void Add(ControllerModel model)
    {
        _models.Add(model);
        ShowOrHide(model);
    }

    internal void Remove(ControllerModel model) => _models.Remove(model);

    private static string HelpText(IControllerBinding binding) =>
        $"Controls: {binding.Name}\n" + string.Join("\n", binding.Help.Select(line => $"{line.Control}: {line.Action}"));

    /// <summary>A line of text over the view that stays through scene loads; hidden until needed.</summary>
    private ScreenText Overlay(string name, float lineHeight, Vector2 anchor, TextAlignment alignment)
    {
        var holder = new GameObject(_context, name);
        _context.Scenes.KeepAcrossLoads(holder);
        return holder.Add(new ScreenText { LineHeight = lineHeight, Anchor = anchor, Alignment = alignment, Colour = Colour.White, Enabled = false });
    }

    private void FollowAddressFrame()
    {
        // In flight the golfer's stance goes with the tracking space, away from the ball it addressed.
        if (_addressFrame is null || InFlight) return;
        Vector3 ball = _addressFrame.ToWorldPoint(_addressBall), aim = _addressFrame.ToWorldDirection(_addressAim);
        Club.BallPoint = TrackingSpace?.ToLocalPoint(ball) ?? ball;
        Club.AimDirection = TrackingSpace?.ToLocalDirection(aim) ?? aim;
    }

    private void MoveHand(Hand hand, Vector3 position, Quaternion rotation, float dt)
    {
        (Vector3 Position, Quaternion Rotation)? pose = _frame.Of(hand).Pose;
        Of(hand).MoveTo(pose?.Position ?? position, pose?.Rotation ?? rotation, dt);
    }

    private void PlaceHead()
    {
        HeadPosition = Club.ShoulderPivot + new Vector3(0f, EyesAboveShoulders, 0f);
        if (_flightFrame is { } frame)
        {
            Quaternion inTracking = TrackingSpace is { } space ? Quaternion.Inverse(space.Rotation) * frame.Rotation : frame.Rotation;
            HeadRotation = Quaternion.Normalize(inTracking * Rotations.Euler(_lookPitch, _lookYaw, 0f));
            return;
        }
        Vector3 toBall = Club.BallPoint - HeadPosition;
        float yaw = MathF.Atan2(toBall.X, toBall.Z) * Scalar.Rad2Deg;
        float pitch = MathF.Atan2(-toBall.Y, MathF.Sqrt(toBall.X * toBall.X + toBall.Z * toBall.Z)) * Scalar.Rad2Deg;
        HeadRotation = Rotations.Euler(Math.Clamp(pitch + _lookPitch, -MaxLookPitch, MaxLookPitch), yaw + _lookYaw, 0f);
    }

    private void PlaceAnchors()
    {
        for (int i = 0; i < _anchors.Count; i++) Place(_anchors[i]);
    }

    private void Place(TrackedAnchor anchor)
    {
        switch (anchor.Part)
        {
            case TrackedPart.Head:
                anchor.Transform.LocalPosition = HeadPosition;
                anchor.Transform.LocalRotation = HeadRotation;
                break;
            case TrackedPart.LeftHand:
                anchor.Transform.LocalPosition = Left.Position;
                anchor.Transform.LocalRotation = Left.Rotation;
                break;
            case TrackedPart.RightHand:
                anchor.Transform.LocalPosition = Right.Position;
                anchor.Transform.LocalRotation = Right.Rotation;
                break;
        }
    }

    private void ShowOrHide(ControllerModel model) => model.GameObject.Switch(Of(model.Hand).Connected && model.Fits(Type));

    private void FollowWindow(InputState input)
    {
        bool present = !input.WindowMinimised;
        if (present != Present)
        {
            Present = present;
            Raise(present ? PutOn : TakenOff);
        }
        bool focused = input.WindowFocused;
        if (focused == InputFocus) return;
        VrFocus = InputFocus = focused;
        Raise(focused ? VrFocusGained : VrFocusLost);
        Raise(focused ? InputFocusGained : InputFocusLost);
    }

    private void Raise(Action? handlers)
    {
        if (handlers is null) return;
        foreach (Action handler in handlers.GetInvocationList().Cast<Action>())
        {
            try
            {
                handler();
            }
            catch (Exception error)
            {
                _context.ReportError(error, this);
            }
        }
    }

    private void StopLongVibrations()
    {
        bool left = StopIfLong(Left), right = StopIfLong(Right);
        if (left || right) Rumble();
    }

    private bool StopIfLong(Controller controller)
    {
        double now = _context.Clock.RealTimeSinceStart;
        // A small tolerance keeps a vibration of exactly two seconds of frames from running one frame over.
        if (!controller.Vibrating || now - controller.VibrationStarted < VibrationLimitSeconds - 1e-6) return false;
        controller.Vibrate(0f, 0f, now);
        return true;
    }

    private void Rumble() => _context.Input.Rumble(Left.VibrationAmplitude, Right.VibrationAmplitude, VibrationLimitSeconds);
}
