using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.Sidegames;

/// <summary>
/// The screw puzzle, run in the per-frame step of its UI: for each screw the model turns to its rest pose, the camera
/// flies to the spot, the part flies in, and the player holds to drive the screw and lets go in the depth band. Three
/// loose screws lose, over-tightening loses at once; the last screw wins. Knows nothing of the game around it.
/// </summary>
public sealed partial class NingLuoSi : Component
{
    public const string ScrewSound = "ningluosi";
    public const float HoldVibrateMs = 35f;
    public const float TimeoutVibrateMs = 200f;
    public const int PuzzleLayer = 8;

    /// <summary>How close two rotations must be, in degrees, to count as equal.</summary>
    public const float RotationToleranceDegrees = 0.1f;

    private static readonly Vector3 DefaultOverPos = new(0f, 8f, 4f);

    // Settings of the template.
    public float MeiNingHaoNum = 3;
    public float MeiNingHao = 0.07f;
    public float NingHaoLeColor = 0.1f;
    public float NingHaoLe = 0.13f;
    public float LuoSiDaoLuoSiMoveTime = 0.5f;
    public float LuoSiDaoRotateSpeed = 2f;
    public float LuoSiDaoPosSpeed = 0.1f;
    public float CameraSpeed = 2f;
    public float LinJianSpeed = 10f;
    public float ZhiGaoDian = 2f;
    public Vector3 Car = DefaultOverPos;
    public Vector3 FanMaiJi = DefaultOverPos;
    public Vector3 HuaBan = DefaultOverPos;
    public Vector3 LaJiTong = DefaultOverPos;
    public Vector3 streetli = DefaultOverPos;
    public Vector3 WuRenJi = DefaultOverPos;
    public Vector3 ZiXingChe = DefaultOverPos;
    public Vector3 chair = DefaultOverPos;

    // Objects of the template.
    public GameObject? ShiBaiWindow;
    public GameObject? ChengGongWindow;
    public Transform? LoSiIconList;
    public Text? goldtext;
    public GameObject? closebtn;
    public GameObject? returnbtn;
    public GameObject? taibangle;
    public GameObject? meininghao;
    public CameraView? view;
    public Game.Framework.TMPLocalize? title;

    /// <summary>The hold hint, hidden once the model is done.</summary>
    public GameObject[] hint = [];

    /// <summary>How far below the model's middle the final view looks, as a share of the view's height: it keeps the model above the end panels.</summary>
    public float FinalLookDrop = 0.14f;
    public NingLuoSixml? xml;

    /// <summary>The pictures "NingLuoSiIcon/Red" and "NingLuoSiIcon/Green" of a missed and a good screw.</summary>
    public Sprite? RedSprite;
    public Sprite? GreenSprite;

    // Run state.
    private string _id = string.Empty;
    private string _gold = string.Empty;
    private Camera? _uiCamera;
    private GameObject? _uiRoot;
    private GameObject? _sceneRoot;
    private ISupporter? suppor;
    private NingLuoSiContrl? _ningLuoSiContrl;
    private Light? light;
    private readonly List<VectorItem> list = new();
    private readonly List<GameObject> enabledlist = new();
    private Vector3 modelMiddle;
    private int index;
    private float MeiNingHaoindex;
    private Vector3 point;
    private Vector3 point_0;
    private Quaternion CameraRotation = Quaternion.Identity;
    private Quaternion targetRotation = Quaternion.Identity;
    private Vector3 CameraOverPos;
    private string _fangxiang = nameof(Direction.Up);
    private float _PianYiLiang;
    private float _PianYiLiang1;
    private float _CamearLuoSiPianYiLiang;
    private Vector3 LinJianDirection;
    private Transform? LinJianPos;
    private VectorItem? LinJianItem;
    private Transform? DingZi;
    private Transform? LuoSiDao;
    private ParticleSystem? TeXiao;
    private Vector3 LuoSiDaoPos_0;
    private Vector3 luosidaopos_0;
    private float LuoSiDaoLuoSiMoveTime_0;
    private bool ISModelMove;
    private bool ISCameraMove;
    private bool IsCan;
    private bool IsLinJianPos;
    private bool linjianjinbool;
    private bool LuoSiDaoMovebool;
    private bool IsStart;
    private bool texiaobool;
    private bool LuoSiDaoLuoSiMove = true;
    private bool LuoSiDaoLuoSiMove_0;
    private bool ISCameraOver;
    private bool timebool;
    private readonly Random shake = new();

    public GameObject? Model { get; private set; }

    /// <summary>The screw being driven, index of the screws and the misses so far (read by tests and the screen).</summary>
    public int ScrewIndex => index;

    public int ScrewCount => list.Count;

    public float Misses => MeiNingHaoindex;

    /// <summary>The screwdriver's travel from its origin: the depth the judgement reads.</summary>
    public float Travel => LuoSiDao is null ? 0f : Vector3.Distance(LuoSiDao.LocalPosition, LuoSiDaoPos_0);

    /// <summary>A screw waits for the player's hold.</summary>
    public bool ReadyToScrew => IsStart;

    /// <summary>How the last run ended: 0 still running, 1 three misses, 2 over-tightened, 3 won.</summary>
    public int Outcome { get; private set; }

    public void show(string id, Camera camera, GameObject uiRoot, GameObject sceneRoot, ISupporter supporter, string gold, NingLuoSiContrl manager)
    {
        _id = id;
        _uiCamera = camera;
        _uiRoot = uiRoot;
        _sceneRoot = sceneRoot;
        suppor = supporter;
        _gold = gold;
        _ningLuoSiContrl = manager;
        Outcome = 0;
        CameraOverPos = FinalCameraPosition(id);
        KeepBandWorkable();
        LuoSiDaoLuoSiMoveTime_0 = LuoSiDaoLuoSiMoveTime;
        if (view is not null)
        {
            view.Camera = camera;
        }

        title?.ShowWithKey(id, null);
        foreach (var part in hint)
        {
            part.SetActive(true);
        }

        Model = Resources.Instantiate(PuzzleResources.ModelFolder + id, sceneRoot.Transform);
        if (Model is null)
        {
            Debug.LogError($"The puzzle model '{id}' is missing; the puzzle shows nothing to assemble");
            return;
        }

        Model.Name = id;
        PuzzleResources.SetLayer(Model, PuzzleLayer);
        light = camera.Transform.Find("Directional Light")?.GameObject.GetComponent<Light>();
        foreach (var spot in Model.GetComponentsInChildren<VectorItem>(includeInactive: true))
        {
            if (!spot.GameObject.ActiveSelf)
            {
                continue;
            }

            if (LoSiIconList is not null && Resources.Instantiate(PuzzleResources.ScrewIcon, LoSiIconList) is { } icon)
            {
                icon.Transform.LocalScale = Vector3.One;
                icon.Transform.LocalPosition = Vector3.Zero;
            }

            list.Add(spot);
        }

        CollectRevealList(Model.Transform);
        camera.Transform.LocalPosition = CameraOverPos;
        modelMiddle = Model.Transform.InverseTransformPoint(MiddleOf(Model));
        camera.Transform.LookAt(FinalLookPoint());
        CameraMovePrepare();
    }

    /// <summary>Shows the model whole in its final view at once, as after a win but without its panel (a screenshot aid).</summary>
    public void Showcase()
    {
        foreach (var node in enabledlist)
        {
            node.SetActive(true);
        }

        foreach (var part in hint)
        {
            part.SetActive(false);
        }

        closebtn?.SetActive(false);
        ISCameraOver = true;
        DesInFo(3);
    }

    /// <summary>The final camera position of a model; an unknown id takes the bicycle's.</summary>
    public Vector3 FinalCameraPosition(string id) => id switch
    {
        nameof(Car) => Car,
        nameof(FanMaiJi) => FanMaiJi,
        nameof(HuaBan) => HuaBan,
        nameof(LaJiTong) => LaJiTong,
        nameof(streetli) => streetli,
        nameof(WuRenJi) => WuRenJi,
        nameof(chair) => chair,
        _ => ZiXingChe,
    };

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        CameraMove(dt);
        LinJianMove(dt);
        LuoSiDaoMove(dt);
        StartNingLuoSi(dt);
        CameraOver(dt);
    }

    protected override void OnDestroy() => DesInFo(3);

    // Button handlers, bound by the template.
    public void Close_OnClick()
    {
        QuitGame();
        onBack(0);
    }

    public void LinQu_OnClick()
    {
        QuitGame();
        onBack(1);
    }

    public void ZiDongZuZhuang_OnClick()
    {
        QuitGame();
        suppor?.PlayRewardVideo(() => onBack(1));
    }

    public void ZaiLaiYiCi_OnClick()
    {
        DesInFo(1);
        ISCameraOver = false;
        timebool = false;
        LuoSiDaoLuoSiMove = true;
        list.Clear();
        SetShadows(LightShadows.None);
        returnbtn?.SetActive(true);
        if (Model is not null)
        {
            KillTweens(Model.Transform);
            EngineObject.Destroy(Model);
            Model = null;
        }

        ShiBaiWindow?.SetActive(false);
        if (_uiCamera is not null && _uiRoot is not null && _sceneRoot is not null && suppor is not null && _ningLuoSiContrl is not null)
        {
            show(_id, _uiCamera, _uiRoot, _sceneRoot, suppor, _gold, _ningLuoSiContrl);
        }
    }

    public void onBack(int type) => _ningLuoSiContrl?.onBack(type);

    /// <summary>Ends the running phases: the final view and spin stop and the screw list is emptied.</summary>
    public void QuitGame()
    {
        ISCameraOver = false;
        timebool = false;
        list.Clear();
    }

    /// <summary>Clears the run state; after a win (code 3) the screw icons stay to show the result.</summary>
    public void DesInFo(int type)
    {
        MeiNingHaoindex = 0;
        index = 0;
        enabledlist.Clear();
        if (type != 3 && LoSiIconList is not null)
        {
            foreach (var icon in LoSiIconList.Children.ToArray())
            {
                EngineObject.Destroy(icon.GameObject);
            }
        }

        DestroyAlive(DingZi);
        DingZi = null;
        DestroyAlive(LuoSiDao);
        LuoSiDao = null;
        if (TeXiao is not null && !TeXiao.IsDestroyed)
        {
            EngineObject.Destroy(TeXiao.GameObject);
        }

        TeXiao = null;
        texiaobool = false;
        IsStart = false;
        ISModelMove = false;
        ISCameraMove = false;
        IsCan = false;
        IsLinJianPos = false;
        LuoSiDaoMovebool = false;
        suppor?.StopSe(ScrewSound);
    }

    /// <summary>The template's band must read "too loose, then the stop, then the edge"; otherwise the puzzle cannot be won.</summary>
    private void KeepBandWorkable()
    {
        if (MeiNingHao <= NingHaoLeColor && NingHaoLeColor <= NingHaoLe && MeiNingHao > 0f && LuoSiDaoPosSpeed > 0f)
        {
            return;
        }

        Debug.LogWarning(string.Create(CultureInfo.InvariantCulture,
            $"The screw puzzle's depth band ({MeiNingHao}, {NingHaoLeColor}, {NingHaoLe}) cannot be won; using 0.07, 0.1, 0.13"));
        MeiNingHao = 0.07f;
        NingHaoLeColor = 0.1f;
        NingHaoLe = 0.13f;
        if (LuoSiDaoPosSpeed <= 0f)
        {
            LuoSiDaoPosSpeed = 0.1f;
        }
    }

    /// <summary>A point below the model's middle, so that the model shows in the free upper part of the screen.</summary>
    private Vector3 FinalLookPoint()
    {
        if (Model is null || _uiCamera is null)
        {
            return Vector3.Zero;
        }

        var middle = Model.Transform.TransformPoint(modelMiddle);
        var distance = Vector3.Distance(_uiCamera.Transform.Parent?.TransformPoint(CameraOverPos) ?? CameraOverPos, middle);
        var viewHeight = 2f * distance * MathF.Tan(_uiCamera.FieldOfView * Mathf.Deg2Rad * 0.5f);
        return middle - new Vector3(0f, FinalLookDrop * viewHeight, 0f);
    }

    private static Vector3 MiddleOf(GameObject model)
    {
        Bounds? all = null;
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Mesh is not { VertexCount: > 0 } mesh)
            {
                continue;
            }

            var box = mesh.Bounds.Transformed(renderer.Transform.LocalToWorldMatrix);
            all = all is { } b ? b.Encapsulate(box) : box;
        }

        return all?.Center ?? model.Transform.Position;
    }

    private void CollectRevealList(Transform root)
    {
        var first = true;
        foreach (var node in DepthFirst(root))
        {
            enabledlist.Add(node.GameObject);
            if (!first && node.GameObject.GetComponent<VectorItem>() is null)
            {
                node.GameObject.SetActive(false);
            }

            first = false;
        }
    }

    private static IEnumerable<Transform> DepthFirst(Transform root)
    {
        foreach (var child in root.Children)
        {
            yield return child;
            foreach (var below in DepthFirst(child))
            {
                yield return below;
            }
        }
    }

    private void SetShadows(LightShadows shadows)
    {
        if (light is not null)
        {
            light.Shadows = shadows;
        }
    }

    private static void DestroyAlive(Transform? t)
    {
        if (t is not null && !t.GameObject.IsDestroyed)
        {
            EngineObject.Destroy(t.GameObject);
        }
    }

    private static void KillTweens(Transform root)
    {
        root.DOKill();
        foreach (var child in root.Children)
        {
            KillTweens(child);
        }
    }
}
