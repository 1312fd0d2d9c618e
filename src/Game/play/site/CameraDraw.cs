using System.Numerics;
using Engine;
using Engine.Tweening;
using Game.Framework;

namespace Game.Play;

/// <summary>
/// The home camera rig: a drag turns it a step round the building while it goes up, it spins slowly once the
/// building is finished, and it flies the camera to a spot to look at (the screw-puzzle entry) and back.
/// </summary>
public sealed class CameraDraw : Component
{
    public const float LookMoveSeconds = 0.5f;
    public const float ReturnSeconds = 0.6f;

    /// <summary>Degrees per drag event; the finished building spins at three times this per second.</summary>
    public float dragSpeed = 2f;

    public bool m_finish;

    public Transform? cameraT;

    /// <summary>Where the camera was before the look-at move.</summary>
    public Vector3 startPos;

    /// <summary>The camera's own turn at creation, restored on the way back.</summary>
    public Quaternion localAngle = Quaternion.Identity;

    /// <summary>A look-at move is on: drags and the spin wait.</summary>
    public bool lockInput;

    private float m_yaw;

    /// <summary>The rig's turn about the vertical axis, in degrees.</summary>
    public float Yaw => m_yaw;

    protected override void Awake()
    {
        cameraT ??= GameObject.GetComponentInChildren<Camera>()?.Transform;
        if (cameraT is not null)
        {
            localAngle = cameraT.LocalRotation;
        }

        m_yaw = Mathf.ToEuler(Transform.LocalRotation).Y;
        EventCenter.AddListener<Vector2>(EGameEvent.home_CameraDrag, Drag);
        EventCenter.AddListener(EGameEvent.home_BuildFinish, Finish);
        EventCenter.AddListener(EGameEvent.home_EnterTemWorkerView, EnterView);
        EventCenter.AddListener(EGameEvent.home_ExitTemWorkerView, ExitView);
        EventCenter.AddListener<bool>(EGameEvent.home_ShowMainCamera, MainCameraShow);
        EventCenter.AddListener<bool, Vector3, Vector3>(EGameEvent.home_CameraLookPos, CameMove);
    }

    protected override void OnDestroy()
    {
        EventCenter.RemoveListener<Vector2>(EGameEvent.home_CameraDrag, Drag);
        EventCenter.RemoveListener(EGameEvent.home_BuildFinish, Finish);
        EventCenter.RemoveListener(EGameEvent.home_EnterTemWorkerView, EnterView);
        EventCenter.RemoveListener(EGameEvent.home_ExitTemWorkerView, ExitView);
        EventCenter.RemoveListener<bool>(EGameEvent.home_ShowMainCamera, MainCameraShow);
        EventCenter.RemoveListener<bool, Vector3, Vector3>(EGameEvent.home_CameraLookPos, CameMove);
    }

    protected override void Update()
    {
        if (m_finish && !lockInput)
        {
            TurnBy(-3f * dragSpeed * Time.DeltaTime);
        }
    }

    /// <summary>One step per drag event, whatever its length: left turns one way, anything else the other.</summary>
    public void Drag(Vector2 delta)
    {
        if (m_finish || lockInput)
        {
            return;
        }

        TurnBy(delta.X < 0f ? -dragSpeed : dragSpeed);
    }

    public void Finish() => m_finish = true;

    /// <summary>Forward: fly the camera to <paramref name="pos"/> looking at <paramref name="lookPos"/>; back: return where it was.</summary>
    public void CameMove(bool forward, Vector3 lookPos, Vector3 pos)
    {
        if (cameraT is not { } cam)
        {
            return;
        }

        if (forward)
        {
            // A second look-at move while one is on keeps the first starting point, so the camera always finds its
            // way back to where the player left it.
            cam.DOComplete();
            if (!lockInput)
            {
                startPos = cam.Position;
            }

            lockInput = true;
            var target = lookPos + Vector3.UnitY;
            cam.DOMove(pos, LookMoveSeconds).SetEase(Ease.OutQuad).OnUpdate(() => cam.LookAt(target));
            return;
        }

        cam.DOComplete();
        cam.DOMove(startPos, ReturnSeconds).SetEase(Ease.Linear).SetUpdate(true).OnComplete(() => lockInput = false);
        cam.DOLocalRotateQuaternion(localAngle, ReturnSeconds).SetEase(Ease.OutQuad).SetUpdate(true);
    }

    private void TurnBy(float degrees)
    {
        m_yaw += degrees;
        Transform.LocalRotation = Mathf.Euler(0f, m_yaw, 0f);
    }

    private void EnterView() => GameObject.SetActive(false);

    private void ExitView() => GameObject.SetActive(true);

    private void MainCameraShow(bool show) => GameObject.SetActive(show);
}
