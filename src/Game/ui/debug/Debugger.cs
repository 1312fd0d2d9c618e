/*
 * Runs an in-game console that captures log lines and draws them, with a frame-rate badge and
 * information pages, in a draggable window. CreateIfEnabled makes the one object, Awake starts the
 * capture, and the view is built the first time ToggleShown runs. Clicks, drags and new log lines
 * change fields and, where the content is affected, set _dirty; Update then calls Redraw once per
 * frame at most, and only while the canvas is active. The window's place lives in _windowRect,
 * which can change before any view exists and is applied by PlaceWindow.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Services;

namespace Game.UI;

/// <summary>
/// The debug console over the game: a frame-rate badge that opens the captured log with type filters and details,
/// and pages of memory, system, screen, quality and environment information with their actions. It exists only when
/// the development setting turns it on, captures from then on, and shows itself with its key.
/// </summary>
public sealed class Debugger : Component
{
    /// <summary>
    /// CreateIfEnabled finds a running console by this name, so the object must keep it.
    /// </summary>
    public const string ObjectName = "Debugger";

    /// <summary>Development setting: "1" puts the console in the game.</summary>
    public const string Setting = "BRICKTOWN_DEBUG_CONSOLE";

    public const KeyCode ToggleKey = KeyCode.F2;
    public const int SortingOrder = 2000;
    /// <summary>
    /// Both the number of log rows drawn at once and the step of the Older and Newer buttons.
    /// </summary>
    public const int PageSize = 10;

    /// <summary>The title strip that drags the window, in canvas units.</summary>
    public const float TitleHeight = 50f;

    /// <summary>
    /// 110 under the title holds the 90-high badge with 10 above and 10 below; the panel is inset
    /// by the same sum, so it starts where the small window ends.
    /// </summary>
    public static readonly Vector2 SmallSize = new(280f, TitleHeight + 110f);
    public static readonly Vector2 ExpandedSize = new(1060f, 1420f);

    /// <summary>
    /// The order of the filter buttons; DrawConsole relies on button i belonging to Types[i - 1],
    /// with Clear at 0.
    /// </summary>
    private static readonly string[] Types = [DebugLog.Info, DebugLog.Warning, DebugLog.Error, DebugLog.Fatal];

    private DebugType _debugType = DebugType.Console;
    private bool _expansion;
    private int _fps;
    private int _frameNumber;
    private float _lastShowFPSTime;
    /// <summary>
    /// How many of the newest visible entries are scrolled past; 0 shows the newest end of the log.
    /// </summary>
    private int _firstShown;
    /// <summary>
    /// Set when what is drawn may be out of date; it stays set while the console is hidden, so
    /// showing it draws the current state.
    /// </summary>
    private bool _dirty = true;
    /// <summary>
    /// Whether Awake subscribed to the log. AllowDebugging can change later, so OnDestroy goes by
    /// this instead.
    /// </summary>
    private bool _capturing;
    private int _mainThread;
    private GameObject? _canvas;
    private Button? _fpsButton;
    private Text? _fpsText;
    private RectTransform? _window;
    private RectTransform? _panel;
    private RectTransform? _content;

    /// <summary>The window's place and size in canvas units from the canvas's top-left corner (y down).</summary>
    private Rect _windowRect = new(20f, 330f, SmallSize.X, SmallSize.Y);

    public enum DebugType
    {
        /// <summary>
        /// Names and order show in the view: each name is a page button's label and part of its
        /// object name, and the buttons run left to right by value.
        /// </summary>
        Console = 0,
        Memory = 1,
        System = 2,
        Screen = 3,
        Quality = 4,
        Environment = 5,
    }

    /// <summary>When false the console captures and shows nothing.</summary>
    public bool AllowDebugging { get; set; } = true;

    public DebugLog Log { get; } = new();

    public DebugType Page => _debugType;

    public bool Expanded => _expansion;

    /// <summary>
    /// False both before the view is first built and while it is hidden, so Redraw is not reached
    /// without a view.
    /// </summary>
    public bool Visible => _canvas is { ActiveSelf: true };

    public int Fps => _fps;

    /// <summary>Where the window stands, in canvas units from the canvas's top-left corner (y down).</summary>
    public Rect WindowRect => _windowRect;

    /// <summary>The badge's colour as drawn.</summary>
    public Color BadgeColor => _fpsText?.Color ?? Color.White;

    /// <summary>
    /// Just the exact text "1" counts as on; an unset variable or "true" does not. A caller can
    /// pass its own lookup in place of the process environment.
    /// </summary>
    public static bool SettingOn(Func<string, string?>? environment = null) =>
        (environment ?? Environment.GetEnvironmentVariable)(Setting) == "1";

    /// <summary>The console of this run when the setting is on; it outlives scene loads. Null when the setting is off.</summary>
    public static Debugger? CreateIfEnabled(Func<string, string?>? environment = null)
    {
        if (!SettingOn(environment))
        {
            return null;
        }

        // A second call, for example after another scene has loaded, gets the running console back
        // instead of a second one capturing the same lines.
        if (GameObject.Find(ObjectName)?.GetComponent<Debugger>() is { } existing)
        {
            return existing;
        }

        var go = new GameObject(ObjectName);
        GameObject.DontDestroyOnLoad(go);
        return go.AddComponent<Debugger>();
    }

    /// <summary>Shows or hides the whole console, as its key does.</summary>
    public void ToggleShown()
    {
        if (!AllowDebugging)
        {
            return;
        }

        // A new view comes back inactive, so the flip on the next line shows it the first time.
        EnsureView();
        _canvas!.SetActive(!_canvas.ActiveSelf);
        _dirty = true;
        Debug.Log(_canvas.ActiveSelf ? "Debug console shown" : "Debug console hidden");
    }

    public void Expand(bool expanded)
    {
        _expansion = expanded;
        var size = expanded ? ExpandedSize : SmallSize;
        _windowRect = _windowRect with { Width = size.X, Height = size.Y };
        // A zero step runs the clamp again for the new size. On a canvas 1080 units wide, a small
        // window at x = 700 moves to x = 20 when it grows to 1060.
        MoveWindow(Vector2.Zero);
        _dirty = true;
    }

    /// <summary>Moves the window by a step in canvas units (y up, as drags come), keeping it whole inside the canvas.</summary>
    public void MoveWindow(Vector2 step)
    {
        // Before the view exists there is no canvas to measure, so the reference resolution stands
        // in.
        var canvas = _canvas is { IsDestroyed: false } ? _canvas.GetComponent<Canvas>()!.Size : CanvasScaler.DefaultReferenceResolution;
        // The inner Max keeps the upper bound from falling below 0, where Clamp would throw; a
        // window wider than the canvas stays at 0.
        var x = Math.Clamp(_windowRect.X + step.X, 0f, Math.Max(0f, canvas.X - _windowRect.Width));
        // The step counts up and the rectangle counts down, hence the minus: a drag of 30 upwards
        // takes Y from 330 to 300.
        var y = Math.Clamp(_windowRect.Y - step.Y, 0f, Math.Max(0f, canvas.Y - _windowRect.Height));
        _windowRect = _windowRect with { X = x, Y = y };
        PlaceWindow();
    }

    public void ShowPage(DebugType page)
    {
        _debugType = page;
        // A press on a page button also returns the log to its newest entries.
        _firstShown = 0;
        _dirty = true;
    }

    protected override void Awake()
    {
        // Awake's thread is taken as the main one; CaptureOnMainThread compares against it.
        _mainThread = Environment.CurrentManagedThreadId;
        if (AllowDebugging)
        {
            Debug.LogReceived += CaptureOnMainThread;
            _capturing = true;
        }

        Log.Changed += () => _dirty = true;
        _lastShowFPSTime = Time.RealtimeSinceStartup;
    }

    protected override void OnDestroy()
    {
        if (_canvas is { IsDestroyed: false })
        {
            Destroy(_canvas);
        }

        // The event belongs to Debug and outlives this component; left subscribed, it would keep
        // the destroyed console in memory and go on calling it.
        if (_capturing)
        {
            Debug.LogReceived -= CaptureOnMainThread;
            _capturing = false;
        }
    }

    protected override void Update()
    {
        if (!AllowDebugging)
        {
            return;
        }

        // The key is read before the drawing step, so a console that has just been shown is drawn
        // in the same frame.
        if (Input.GetKeyDown(ToggleKey))
        {
            ToggleShown();
        }

        _frameNumber++;
        var now = Time.RealtimeSinceStartup;
        // The rate is averaged over at least one second and cut to a whole number: 61 frames in
        // 1.02 s give 59. Each new figure also marks the view, so an open page refreshes about
        // once a second.
        if (now - _lastShowFPSTime >= 1f)
        {
            _fps = (int)(_frameNumber / (now - _lastShowFPSTime));
            _frameNumber = 0;
            _lastShowFPSTime = now;
            _dirty = true;
        }

        if (_dirty && Visible)
        {
            // Cleared before drawing, so that a change reported during Redraw is kept for the next
            // frame.
            _dirty = false;
            Redraw();
        }
    }

    // The list belongs to the main thread; lines of other threads reach it through the queues that carry them there.
    private void CaptureOnMainThread(LogEntry entry)
    {
        if (Environment.CurrentManagedThreadId == _mainThread)
        {
            Log.Capture(entry);
        }
    }

    private void EnsureView()
    {
        // The view is built once and kept while hidden; it is built again only if its canvas has
        // been destroyed.
        if (_canvas is { IsDestroyed: false })
        {
            return;
        }

        var canvas = AdCanvas.Create("DebuggerCanvas", SortingOrder);
        // With no game UI root to be found, the console's canvas brings its own event system.
        if (Framework.UIRoot.FindUIRoot() is null)
        {
            canvas.GameObject.AddComponent<EventSystem>();
        }

        _canvas = canvas.GameObject;
        var root = RectTransform.Of(_canvas);
        _window = UIFactory.Image("Window", root.Transform, BuiltinSprites.RoundedRect(24f), new Color(0.08f, 0.08f, 0.1f, 0.9f), SmallSize.X, SmallSize.Y).RectTransform;
        var title = UIFactory.Image("Title", _window.Transform, BuiltinSprites.RoundedRect(24f), new Color(0.2f, 0.22f, 0.3f, 0.95f), 100f, TitleHeight);
        // The anchors span the window's top edge and the width delta is 0, so the strip follows
        // the window's width when it expands; the 100 passed above has no lasting effect.
        title.RectTransform.AnchorMin = new Vector2(0f, 1f);
        title.RectTransform.AnchorMax = Vector2.One;
        title.RectTransform.Pivot = new Vector2(0.5f, 1f);
        title.RectTransform.SizeDelta = new Vector2(0f, TitleHeight);
        title.RectTransform.AnchoredPosition = Vector2.Zero;
        title.GameObject.AddComponent<DebuggerDragHandle>().Moved = MoveWindow;
        var caption = UIFactory.Text("Text", title.Transform, "DEBUGGER", 30f, new Color(0.85f, 0.87f, 0.95f), 100f, TitleHeight);
        caption.RectTransform.Stretch();
        // The caption covers the whole strip; taking no raycasts, it lets drags through to the
        // strip's handle.
        caption.RaycastTarget = false;

        _fpsButton = UIFactory.Button("FPS", _window.Transform, "FPS:", new Color(0.1f, 0.1f, 0.12f, 0.85f), 240f, 90f);
        RectTransform.Of(_fpsButton.GameObject).Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(20f, -TitleHeight - 10f));
        _fpsText = _fpsButton.GameObject.GetComponentInChildren<Text>()!;
        _fpsButton.OnClick.AddListener(() => Expand(!_expansion));

        _panel = UIFactory.Stretched("Panel", _window.Transform, 0f, 0f, 0f, TitleHeight + 110f);
        var pages = Enum.GetValues<DebugType>();
        for (var i = 0; i < pages.Length; i++)
        {
            // A variable of its own for each pass: the listener keeps it, whereas i is shared and
            // would have run to the end by the time of a click.
            var page = pages[i];
            var button = UIFactory.Button("Page" + page, _panel.Transform, page.ToString(), Color.Gray, 165f, 70f);
            // Buttons 165 wide at steps of 173 leave gaps of 8; the sixth ends at 12 + 865 + 165 =
            // 1042, inside the expanded width of 1060. A seventh page would not fit.
            RectTransform.Of(button.GameObject).Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(12f + (i * 173f), 0f));
            button.OnClick.AddListener(() => ShowPage(page));
        }

        _content = UIFactory.Stretched("Content", _panel.Transform, 12f, 12f, 12f, 84f);
        // Applies any move or expansion made before the view existed.
        PlaceWindow();
        _canvas.SetActive(false);
    }

    private void PlaceWindow()
    {
        // Expand and MoveWindow may run before the view is built; _windowRect keeps their result
        // until then.
        if (_window is null)
        {
            return;
        }

        // The rectangle's y runs down and the anchored y runs up, so Y = 330 is placed at -330.
        _window.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(_windowRect.X, -_windowRect.Y));
        _window.SizeDelta = _windowRect.Size;
    }

    private void Redraw()
    {
        _fpsText!.Value = "FPS:" + _fps.ToString(CultureInfo.InvariantCulture);
        _fpsText.Color = Log.FpsColor;
        _panel!.GameObject.SetActive(_expansion);
        // The small window needs only the badge; the old page content stays in the hidden panel
        // until the next expanded redraw.
        if (!_expansion)
        {
            return;
        }

        foreach (var button in _panel.GetComponentsInChildren<Button>())
        {
            // The search also returns the buttons inside the content, so the name prefix picks out
            // the page tabs. A content button must not have a name starting with "Page".
            if (button.GameObject.Name.StartsWith("Page", StringComparison.Ordinal) && button.TargetGraphic is { } face)
            {
                face.Color = button.GameObject.Name == "Page" + _debugType ? Color.White * new Color(0.55f, 0.6f, 0.7f) : Color.Gray * new Color(0.5f, 0.5f, 0.5f);
            }
        }

        // The content is rebuilt from nothing at each redraw; the children are copied first
        // because destroying them may change the list being walked.
        foreach (var child in _content!.Transform.Children.ToArray())
        {
            Destroy(child.GameObject);
        }

        switch (_debugType)
        {
            case DebugType.Console:
                DrawConsole();
                break;
            case DebugType.Memory:
                DrawInfo("Memory Information", DebugPages.Memory(), ("卸载未使用的资源", DebugPages.UnloadUnusedAssets), ("使用GC垃圾回收", DebugPages.CollectGarbage),
                    ("Crash (main)", DebugPages.CrashOnMainThread), ("Crash (thread)", DebugPages.CrashOnLibraryThread));
                break;
            case DebugType.System:
                DrawInfo("System Information", DebugPages.System());
                break;
            case DebugType.Screen:
                DrawInfo("Screen Information", DebugPages.Screen(), ("全屏", DebugPages.ToggleFullScreen));
                break;
            case DebugType.Quality:
                DrawInfo("Quality Information", DebugPages.Quality(), ("降低一级图形质量", DebugPages.QualityDown), ("提升一级图形质量", DebugPages.QualityUp));
                break;
            // Takes Environment and any value without a case of its own, so a new page needs its
            // case added above.
            default:
                DrawInfo("Environment Information", DebugPages.Environment(), ("退出程序", Application.Quit));
                break;
        }
    }

    private void DrawConsole()
    {
        // Actions and labels are matched by position: Clear first, then one toggle for each of
        // Types.
        Action[] actions = [Log.Clear, .. Types.Select(t => (Action)(() => Log.Toggle(t)))];
        string[] labels = ["Clear", .. Types.Select(t => $"{t} [{Log.Count(t).ToString(CultureInfo.InvariantCulture)}]")];
        for (var i = 0; i < actions.Length; i++)
        {
            var on = i == 0 || Log.Shown(Types[i - 1]);
            var button = UIFactory.Button("Row" + i, _content!.Transform, labels[i], on ? new Color(0.3f, 0.45f, 0.7f) : Color.Gray, 196f, 64f);
            RectTransform.Of(button.GameObject).Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(i * 203f, 0f));
            button.OnClick.AddListener(actions[i]);
        }

        var visible = Log.Visible().ToList();
        // The upper limit is applied here, where the count is known after filtering or clearing.
        // With 35 visible entries, a value of 30 becomes 25; with 7 it becomes 0.
        _firstShown = Math.Clamp(_firstShown, 0, Math.Max(0, visible.Count - PageSize));
        // Counts back from the end of the list, whose last entries are treated as newest: 35
        // entries with 10 scrolled past start at 15 and show 15 to 24.
        var start = Math.Max(0, visible.Count - PageSize - _firstShown);
        var rows = visible.Skip(start).Take(PageSize).ToList();
        for (var r = 0; r < rows.Count; r++)
        {
            // The index comes from the log, not from the row, so the selection holds while rows
            // scroll.
            var (index, entry) = rows[r];
            var colour = entry.type is DebugLog.Error or DebugLog.Fatal ? Color.Red : entry.type == DebugLog.Warning ? Color.Yellow : Color.White;
            var row = UIFactory.Button("Entry" + index, _content!.Transform, null, index == Log.CurrentIndex ? new Color(0.25f, 0.3f, 0.45f) : new Color(0.15f, 0.15f, 0.18f), 1016f, 56f);
            // The first row sits 12 below the 64-high filter buttons; each row takes 56 plus a gap
            // of 4. Ten rows end above the Older and Newer buttons at -676.
            RectTransform.Of(row.GameObject).Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, -76f - (r * 60f)));
            var text = UIFactory.Text("Text", row.Transform, $"[{entry.type}] [{entry.time}] {entry.message}", 26f, colour, 990f, 56f);
            text.RectTransform.Stretch(left: 14f, right: 14f);
            text.Alignment = TextAnchor.MiddleLeft;
            text.Wrap = false;
            text.Bold = false;
            row.OnClick.AddListener(() =>
            {
                Log.CurrentIndex = index;
                _dirty = true;
            });
        }

        var older = UIFactory.Button("Older", _content!.Transform, "Older", Color.Gray, 160f, 56f);
        RectTransform.Of(older.GameObject).Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(0f, -76f - (PageSize * 60f)));
        older.OnClick.AddListener(() => Scroll(PageSize));
        var newer = UIFactory.Button("Newer", _content.Transform, "Newer", Color.Gray, 160f, 56f);
        RectTransform.Of(newer.GameObject).Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-170f, -76f - (PageSize * 60f)));
        newer.OnClick.AddListener(() => Scroll(-PageSize));

        var details = UIFactory.Text("Details", _content.Transform, Log.CurrentDetails(), 26f, Color.White, 1016f, 300f);
        details.RectTransform.Place(new Vector2(0f, 0f), new Vector2(0f, 0f), Vector2.Zero);
        details.Alignment = TextAnchor.UpperLeft;
        details.Bold = false;
    }

    private void Scroll(int rows)
    {
        // Stops at the newest end only; DrawConsole limits the other end.
        _firstShown = Math.Max(0, _firstShown + rows);
        _dirty = true;
    }

    private void DrawInfo(string title, string body, params (string Label, Action Action)[] actions)
    {
        var heading = UIFactory.Text("Title", _content!.Transform, title, 40f, Color.White, 1016f, 70f);
        heading.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero);
        var text = UIFactory.Text("Body", _content.Transform, body, 30f, Color.White, 1016f, 700f);
        text.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, -80f));
        text.Alignment = TextAnchor.UpperLeft;
        text.Bold = false;
        for (var i = 0; i < actions.Length; i++)
        {
            var (label, action) = actions[i];
            var button = UIFactory.Button("Action" + i, _content.Transform, label, new Color(0.3f, 0.45f, 0.7f), 500f, 80f);
            // Actions fill from the bottom, two to a row. Of four, 0 and 1 lie left and right at
            // height 0, and 2 and 3 at 100, since i / 2 drops the remainder.
            RectTransform.Of(button.GameObject).Place(new Vector2(i % 2 == 0 ? 0f : 1f, 0f), new Vector2(i % 2 == 0 ? 0f : 1f, 0f), new Vector2(0f, 100f * (i / 2)));
            button.OnClick.AddListener(() =>
            {
                action();
                // Redraws the page so that its text shows what the action changed.
                _dirty = true;
            });
        }
    }
}
