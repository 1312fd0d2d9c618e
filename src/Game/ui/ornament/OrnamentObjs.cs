/*
 * Keeps the ornament models of one building in step with their records. Start hides the model of
 * each record that is not yet active and notes its index in unFinish; Update then polls those
 * records each frame and, once one turns active, drops its index and plays Grow or FlyIn. The
 * index is shared by objs, ornamentDatas and ornamentConfigDatas, so buildingId and objs must be
 * set before Start runs.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Game.UI;

/// <summary>
/// The ornaments on a building's model: each unbuilt one is hidden, and each that becomes built appears: a free one
/// grows up out of the ground, a repaired one flies in part by part from in front of the camera.
/// </summary>
public sealed class OrnamentObjs : Component
{
    public const float FreeDelay = 0.5f;
    public const float FreeSeconds = 0.8f;
    public const float PartSeconds = 1f;

    public int buildingId;
    public GameObject?[] objs = [];
    public List<OrnamentData>? ornamentDatas;
    public List<OrnamentConfigData>? ornamentConfigDatas;
    public List<int> unFinish = new();

    protected override void Start()
    {
        if (!GameData.HasInstance)
        {
            // Both lists stay null here, which makes Update return at once.
            return;
        }

        ornamentDatas = GameData.Instance.OrnamentData(buildingId);
        ornamentConfigDatas = OrnamentRows.Of(buildingId);
        for (var i = 0; i < objs.Length; i++)
        {
            if (i < ornamentDatas.Count && !ornamentDatas[i].Active)
            {
                unFinish.Add(i);
                objs[i]?.SetActive(false);
            }
        }
    }

    protected override void Update()
    {
        if (ornamentDatas is null || ornamentConfigDatas is null)
        {
            return;
        }

        // Runs backwards so that RemoveAt does not shift the entries still to be visited.
        for (var k = unFinish.Count - 1; k >= 0; k--)
        {
            var i = unFinish[k];
            if (!ornamentDatas[i].Active)
            {
                continue;
            }

            unFinish.RemoveAt(k);
            // A row whose model could not be built has a null slot; its index is dropped with
            // nothing to animate.
            if (objs[i] is not { } obj)
            {
                continue;
            }

            if (i < ornamentConfigDatas.Count && ornamentConfigDatas[i].UnlockType == OrnamentData.FreeUnlockType)
            {
                Grow(obj);
            }
            else
            {
                FlyIn(obj);
            }
        }
    }

    protected override void OnDestroy() => ornamentDatas = null;

    private static void Grow(GameObject obj)
    {
        var t = obj.Transform;
        var scale = t.LocalScale;
        t.LocalScale = scale with { Y = 0f };
        // The model stays hidden through the delay, then rises from zero height: it appears at 0.5
        // s and reaches full scale at 1.3 s.
        t.DOScale(scale, FreeSeconds).SetEase(Ease.OutBack).SetDelay(FreeDelay).OnStart(() => obj.SetActive(true));
    }

    private static void FlyIn(GameObject obj)
    {
        obj.SetActive(true);
        var camera = Camera.Main;
        var from = camera is null ? obj.Transform.Position + new Vector3(0f, 6f, 0f) : camera.Transform.Position + camera.Transform.Forward * 2f;
        var parts = obj.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        for (var i = 0; i < parts.Length; i++)
        {
            var part = parts[i].GameObject;
            var t = part.Transform;
            var place = t.Position;
            part.SetActive(false);
            t.Position = from;
            // Starts are staggered by 0.35 s: the third part (i = 2) appears at 1.2 s and lands at
            // 2.2 s.
            t.DOMove(place, PartSeconds).SetEase(Ease.OutQuad).SetDelay(i * 0.35f + 0.5f).OnStart(() => part.SetActive(true));
        }
    }
}
