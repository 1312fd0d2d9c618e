using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.Sidegames;

/// <summary>The per-screw phases of the puzzle: model turn, camera flight, part fly-in, screwdriver glide, screwing and judging.</summary>
public sealed partial class NingLuoSi
{
    private const float MessageSeconds = 1f;
    private static readonly Color Glow = new(0f, 1f, 0f);

    private void CameraMovePrepare()
    {
        XMLLoad(_id, index);
        targetRotation = Mathf.Euler(0f, 1f, 0f);
        ISModelMove = true;
    }

    /// <summary>The screw's camera values and the fly-in offset from the file, or the spot's own values where the file has none.</summary>
    private void XMLLoad(string name, int screw)
    {
        if (screw < 0 || screw >= list.Count)
        {
            return;
        }

        var spot = list[screw];
        _fangxiang = spot.FangXiang.ToString();
        _PianYiLiang = spot.PianYiLiang;
        _PianYiLiang1 = spot.PianYiLiang1;
        _CamearLuoSiPianYiLiang = spot.CamearLuoSiPianYiLiang;
        LinJianDirection = spot.LinJianDirection;
        var texts = xml?.LoadXml(name, screw) ?? [];
        if (texts.Count > 0 && ParseNumbers(texts[0], 0, 3) is { } dis)
        {
            LinJianDirection = new Vector3(dis[0], dis[1], dis[2]);
        }
        else
        {
            Debug.LogWarning($"Screw puzzle '{name}': no fly-in offset in the position file; screw {screw} uses its spot's own");
        }

        var parts = texts.Count > 1 ? texts[1].Split(',') : [];
        if (parts.Length >= 4 && Enum.TryParse<Direction>(parts[0].Trim(), out _) && ParseNumbers(texts[1], 1, 3) is { } offsets)
        {
            _fangxiang = parts[0].Trim();
            _PianYiLiang = offsets[0];
            _PianYiLiang1 = offsets[1];
            _CamearLuoSiPianYiLiang = offsets[2];
        }
        else
        {
            Debug.LogWarning($"Screw puzzle '{name}': the position file has no usable entry for screw {screw}; its spot's own camera values are used");
        }
    }

    private static float[]? ParseNumbers(string text, int skip, int count)
    {
        var parts = text.Split(',');
        if (parts.Length < skip + count)
        {
            return null;
        }

        var numbers = new float[count];
        for (var i = 0; i < count; i++)
        {
            if (!float.TryParse(parts[skip + i].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]) || !float.IsFinite(numbers[i]))
            {
                return null;
            }
        }

        return numbers;
    }

    private VectorItem? CurrentSpot => index >= 0 && index < list.Count ? list[index] : null;

    private Vector3 SpotPoint(VectorItem spot, float times) =>
        spot.Transform.Position + spot.Transform.Up * _CamearLuoSiPianYiLiang + times * VectorItem.Offset(_fangxiang, _PianYiLiang, _PianYiLiang1);

    private void CameraMove(float dt)
    {
        if (_uiCamera is null || Model is null || CurrentSpot is not { } spot)
        {
            return;
        }

        var cam = _uiCamera.Transform;
        if (ISModelMove)
        {
            Model.Transform.LocalRotation = Quaternion.Slerp(Model.Transform.LocalRotation, targetRotation, Mathf.Clamp01(5f * dt));
            if (AngleBetween(Model.Transform.LocalRotation, targetRotation) <= RotationToleranceDegrees)
            {
                Model.Transform.LocalRotation = targetRotation;
                ISModelMove = false;
                point = point_0 = SpotPoint(spot, ZhiGaoDian);
                CameraRotation = Mathf.LookRotation(spot.Transform.Position - point);
                ISCameraMove = true;
            }
        }
        else if (ISCameraMove)
        {
            cam.Position = Mathf.Lerp(cam.Position, point, CameraSpeed * dt);
            var distance = Vector3.Distance(cam.Position, point);
            if (distance < 3f)
            {
                cam.Rotation = Quaternion.Slerp(cam.Rotation, CameraRotation, Mathf.Clamp01(2f * dt));
            }

            if (distance < 0.1f)
            {
                point = point_0 = SpotPoint(spot, 1f);
                CameraRotation = Mathf.LookRotation(spot.Transform.Position - point);
                ISCameraMove = false;
                IsCan = true;
            }
        }

        AuthoringAids(spot, cam, dt);
        if (!IsCan)
        {
            return;
        }

        cam.Rotation = Quaternion.Slerp(cam.Rotation, CameraRotation, Mathf.Clamp01(5f * dt));
        cam.Position = Mathf.Lerp(cam.Position, point, CameraSpeed * 1.5f * dt);
        if (Vector3.Distance(cam.Position, point) < 0.01f)
        {
            RevealPart(spot);
        }
    }

    private void AuthoringAids(VectorItem spot, Transform cam, float dt)
    {
        if (spot.startpos)
        {
            var target = spot.Transform.Position + spot.Transform.Up * _CamearLuoSiPianYiLiang + spot.show();
            cam.Position = Mathf.Lerp(cam.Position, target, CameraSpeed * dt);
            cam.Rotation = Quaternion.Slerp(cam.Rotation, Mathf.LookRotation(spot.Transform.Position - cam.Position), Mathf.Clamp01(5f * dt));
            if (Vector3.Distance(cam.Position, target) < 0.05f)
            {
                spot.startpos = false;
            }
        }

#if DEBUG
        if (spot.Save)
        {
            var dis = FormattableString.Invariant($"{spot.LinJianDirection.X},{spot.LinJianDirection.Y},{spot.LinJianDirection.Z}");
            var pos = FormattableString.Invariant($"{spot.FangXiang},{spot.PianYiLiang},{spot.PianYiLiang1},{spot.CamearLuoSiPianYiLiang}");
            xml?.updateXML(_id, dis, pos, index);
            spot.Save = false;
        }
#endif
    }

    /// <summary>The spot's part is shown, with everything authored before it; a hidden part flies in, a shown one gets its screw at once.</summary>
    private void RevealPart(VectorItem spot)
    {
        IsCan = false;
        spot.GameObject.SetActive(true);
        LinJianItem = spot;
        LinJianPos = spot.Transform.Parent;
        foreach (var node in enabledlist)
        {
            if (node == spot.GameObject || node == LinJianPos?.GameObject)
            {
                break;
            }

            node.SetActive(true);
        }

        if (LinJianPos is null || LinJianPos.GameObject.ActiveSelf)
        {
            PlaceScrewAndDriver();
            return;
        }

        LinJianPos.GameObject.SetActive(true);
        LinJianPos.LocalPosition += new Vector3(-1f, 1f, -1f);
        IsLinJianPos = true;
        linjianjinbool = true;
    }

    private void LinJianMove(float dt)
    {
        if (!IsLinJianPos || LinJianPos is null)
        {
            return;
        }

        if (linjianjinbool)
        {
            linjianjinbool = false;
            LinJianPos.LocalPosition = LinJianDirection;
        }

        LinJianPos.LocalPosition = Mathf.MoveTowards(LinJianPos.LocalPosition, Vector3.Zero, LinJianSpeed * dt);
        if (LinJianPos.LocalPosition.Length() < 0.01f)
        {
            LinJianPos.LocalPosition = Vector3.Zero;
            IsLinJianPos = false;
            PlaceScrewAndDriver();
        }
    }

    private void PlaceScrewAndDriver()
    {
        ResourcesLuoSi();
        ResourcesLuoSiDao();
    }

    private void ResourcesLuoSi()
    {
        if (LinJianItem is null || LinJianPos is null || Resources.Instantiate(PuzzleResources.Screw, LinJianPos) is not { } screw)
        {
            return;
        }

        PuzzleResources.SetLayer(screw, PuzzleLayer);
        var t = screw.Transform;
        t.LocalRotation = LinJianItem.Transform.LocalRotation;
        t.LocalPosition = LinJianItem.Transform.LocalPosition;
        t.Position += t.Up * 0.12f;
        t.Rotation = LinJianItem.Transform.Rotation;
        DingZi = t;
    }

    private void ResourcesLuoSiDao()
    {
        if (LinJianItem is null || LinJianPos?.Parent is not { } holder)
        {
            return;
        }

        if (LuoSiDao is null || LuoSiDao.GameObject.IsDestroyed)
        {
            var driver = Resources.Instantiate(PuzzleResources.Screwdriver, holder);
            if (driver is null)
            {
                return;
            }

            PuzzleResources.SetLayer(driver, PuzzleLayer);
            driver.Transform.LocalScale *= 0.5f;
            LuoSiDao = driver.Transform;
        }
        else if (LuoSiDao.Parent != holder)
        {
            LuoSiDao.SetParent(holder, false);
        }

        LuoSiDao.GameObject.SetActive(true);
        LuoSiDao.LocalRotation = LinJianItem.Transform.LocalRotation;
        LuoSiDao.LocalPosition = LinJianItem.Transform.LocalPosition;
        LuoSiDao.Position += LuoSiDao.Up * 0.3f;
        LuoSiDao.Rotation = LinJianItem.Transform.Rotation;
        LuoSiDaoPos_0 = LuoSiDao.LocalPosition;
        LuoSiDao.Position += LuoSiDao.Up * 0.03f;
        luosidaopos_0 = LuoSiDao.Position;
        LuoSiDao.Position += LuoSiDao.Up * 0.07f;
        LuoSiDaoMovebool = true;
    }

    private void LuoSiDaoMove(float dt)
    {
        if (!LuoSiDaoMovebool || LuoSiDao is null)
        {
            return;
        }

        LuoSiDao.Position = Mathf.Lerp(LuoSiDao.Position, luosidaopos_0, CameraSpeed * 2f * dt);
        if (Vector3.Distance(LuoSiDao.Position, luosidaopos_0) < 0.005f)
        {
            LuoSiDao.Position = luosidaopos_0;
            LuoSiDaoMovebool = false;
            IsStart = true;
        }
    }

    private void StartNingLuoSi(float dt)
    {
        if (!IsStart)
        {
            return;
        }

        var pressed = Input.GetMouseButtonDown(0);
        var released = Input.GetMouseButtonUp(0);
        if ((pressed || released) && !texiaobool && PointerOverControls())
        {
            return;
        }

        if (pressed && !texiaobool)
        {
            // A hold starts only with a fresh press; its first frame only starts the effect.
            ResourcesTeXiao();
            return;
        }

        if (Input.GetMouseButton(0) && texiaobool && DingZi is not null && LuoSiDao is not null)
        {
            Screw(dt);
            return;
        }

        if (released && texiaobool)
        {
            IsStart = false;
            LuoSiDaoLuoSiMove = true;
            TeXiaoStop();
            OverJudge();
        }
    }

    /// <summary>Over one of the screen's controls, or any UI above it; the studio view itself does not count.</summary>
    private bool PointerOverControls()
    {
        var hit = UIFrame.Collect().Raycast(Input.MousePosition);
        return hit is not null && hit != view;
    }

    private void Screw(float dt)
    {
        suppor?.Vibrate(HoldVibrateMs);
        var turn = Mathf.Euler(0f, LuoSiDaoRotateSpeed * dt, 0f);
        DingZi!.LocalRotation *= turn;
        LuoSiDao!.LocalRotation *= turn;
        if (LuoSiDaoLuoSiMove)
        {
            // Never further than the stop in one frame, so the band cannot be jumped at any frame rate.
            var step = MathF.Min(LuoSiDaoPosSpeed * dt, MathF.Max(0f, NingHaoLeColor - Travel));
            DingZi.Position -= DingZi.Up * step;
            LuoSiDao.Position -= LuoSiDao.Up * step;
        }

        var d = Travel;
        if (d >= MeiNingHao && d <= NingHaoLe)
        {
            if (d >= NingHaoLeColor - 1e-5f)
            {
                LuoSiDaoLuoSiMove = false;
            }

            SetGlow(DingZi, Glow);
            if (_uiCamera is not null)
            {
                _uiCamera.Transform.Position += new Vector3(0f, (float)(shake.NextDouble() * 0.006 - 0.003), 0f);
            }

            LuoSiDaoLuoSiMoveTime -= dt;
            if (LuoSiDaoLuoSiMoveTime <= 0f)
            {
                IsStart = false;
                LuoSiDaoLuoSiMoveTime = LuoSiDaoLuoSiMoveTime_0;
                LuoSiDaoLuoSiMove_0 = true;
                suppor?.Vibrate(TimeoutVibrateMs);
                TeXiaoStop();
                OverJudge();
            }
        }
        else if (d > NingHaoLe)
        {
            IsStart = false;
            TeXiaoStop();
            OverJudge();
        }
    }

    private void ResourcesTeXiao()
    {
        if (LuoSiDao is null || LinJianItem is null || LinJianPos?.Parent is not { } holder)
        {
            return;
        }

        LuoSiDao.Position -= LuoSiDao.Up * 0.03f;
        if (TeXiao is null || TeXiao.IsDestroyed)
        {
            var effect = Resources.Instantiate(PuzzleResources.ScrewEffect, holder);
            if (effect is not null)
            {
                PuzzleResources.SetLayer(effect, PuzzleLayer);
                TeXiao = effect.GetComponentInChildren<ParticleSystem>(includeInactive: true);
            }
        }
        else if (TeXiao.Transform.Root != holder.Root || TeXiao.Transform.Parent != holder)
        {
            TeXiao.Transform.SetParent(holder, false);
        }

        if (TeXiao is not null)
        {
            var t = TeXiao.Transform;
            t.GameObject.SetActive(true);
            t.LocalRotation = LinJianItem.Transform.LocalRotation;
            t.LocalPosition = LinJianItem.Transform.LocalPosition;
            TeXiao.Play(true);
        }

        suppor?.PlaySe(ScrewSound, true);
        texiaobool = true;
    }

    private void TeXiaoStop()
    {
        if (TeXiao is not null && !TeXiao.IsDestroyed)
        {
            TeXiao.Stop();
            TeXiao.GameObject.SetActive(false);
        }

        suppor?.StopSe(ScrewSound);
        texiaobool = false;
    }

    /// <summary>Judges the current screw by the screwdriver's travel; every judgement ends the hold and lets the screw go.</summary>
    private void OverJudge()
    {
        if (DingZi is null)
        {
            return;
        }

        var d = Travel;
        var timedOut = LuoSiDaoLuoSiMove_0;
        point_0 = Vector3.Zero;
        LuoSiDaoLuoSiMoveTime = LuoSiDaoLuoSiMoveTime_0;
        SetGlow(DingZi, Color.Black);
        DingZi = null;
        texiaobool = false;
        IsStart = false;
        LuoSiDaoLuoSiMove = true;
        LuoSiDaoLuoSiMove_0 = false;
        if (d < MeiNingHao)
        {
            SetIcon(index, PuzzleResources.RedIcon);
            index++;
            MeiNingHaoindex++;
            Flash(meininghao);
            if (MeiNingHaoindex >= MeiNingHaoNum)
            {
                OverUI(1);
                return;
            }
        }
        else if (timedOut || d > NingHaoLe)
        {
            Flash(meininghao);
            OverUI(2);
            return;
        }
        else
        {
            SetIcon(index, PuzzleResources.GreenIcon);
            index++;
            Flash(taibangle);
        }

        if (index >= list.Count)
        {
            OverUI(3);
            return;
        }

        CameraMovePrepare();
        LuoSiDao?.GameObject.SetActive(false);
    }

    private void OverUI(int type)
    {
        Outcome = type;
        foreach (var part in hint)
        {
            part.SetActive(false);
        }

        if (type == 3)
        {
            foreach (var node in enabledlist)
            {
                node.SetActive(true);
            }

            returnbtn?.SetActive(false);
            closebtn?.SetActive(false);
            ChengGongWindow?.SetActive(true);
            if (goldtext is not null)
            {
                goldtext.Value = _gold;
            }
        }
        else
        {
            ShiBaiWindow?.SetActive(true);
            suppor?.RepaireFail();
            Collapse();
        }

        SetShadows(LightShadows.Soft);
        ISCameraOver = true;
        DesInFo(type);
    }

    /// <summary>The lost model falls apart: every shown part drops and tumbles away from the centre.</summary>
    private void Collapse()
    {
        if (Model is null)
        {
            return;
        }

        var random = new Random(_id.Length * 31 + index);
        var centre = Model.Transform.Position;
        foreach (var node in enabledlist)
        {
            if (!node.ActiveInHierarchy || node.GetComponent<MeshRenderer>() is null || node == enabledlist[0])
            {
                continue;
            }

            var t = node.Transform;
            var away = t.Position - centre;
            away.Y = 0f;
            away = away.LengthSquared() > 1e-4f ? Vector3.Normalize(away) : new Vector3((float)random.NextDouble() - 0.5f, 0f, (float)random.NextDouble() - 0.5f);
            var fall = t.Position + away * (0.6f + (float)random.NextDouble() * 0.8f) - new Vector3(0f, 0.2f, 0f);
            var delay = (float)random.NextDouble() * 0.25f;
            t.DOMove(fall, 0.9f).SetEase(Ease.OutBounce).SetDelay(delay);
            t.DOLocalRotate(new Vector3(random.Next(-70, 70), random.Next(-90, 90), random.Next(-70, 70)), 0.9f).SetEase(Ease.OutQuad).SetDelay(delay);
        }
    }

    private void CameraOver(float dt)
    {
        if (!ISCameraOver || _uiCamera is null || Model is null)
        {
            return;
        }

        var cam = _uiCamera.Transform;
        if (!timebool)
        {
            cam.LocalPosition = Mathf.Lerp(cam.LocalPosition, CameraOverPos, 2f * dt);
            cam.LookAt(FinalLookPoint());
            if (Vector3.Distance(cam.LocalPosition, CameraOverPos) < 0.1f)
            {
                timebool = true;
            }

            return;
        }

        var spin = 10f * dt;
        if (Input.GetMouseButton(0) && Input.TouchCount > 0)
        {
            spin -= 600f * dt * Input.GetTouch(0).DeltaPosition.X * PointerAxisScale;
        }

        Model.Transform.LocalRotation *= Mathf.Euler(0f, spin, 0f);
    }

    /// <summary>Pixels of pointer movement to one unit of the horizontal pointer axis.</summary>
    private const float PointerAxisScale = 0.05f;

    private void SetIcon(int screw, string sprite)
    {
        if (LoSiIconList is null || screw < 0 || screw >= LoSiIconList.ChildCount)
        {
            return;
        }

        var picture = sprite == PuzzleResources.RedIcon ? RedSprite : GreenSprite;
        if (LoSiIconList.GetChild(screw).GameObject.GetComponent<Image>() is { } image && picture is not null)
        {
            image.Sprite = picture;
        }
    }

    private static void SetGlow(Transform screw, Color colour)
    {
        foreach (var renderer in screw.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Material is not { } material)
            {
                continue;
            }

            material.EmissionColor = colour;
            if (colour == Color.Black)
            {
                material.DisableKeyword(Material.EmissionKeyword);
            }
            else
            {
                material.EnableKeyword(Material.EmissionKeyword);
            }
        }
    }

    private static void Flash(GameObject? message)
    {
        if (message is null)
        {
            return;
        }

        message.SetActive(true);
        message.Transform.DOKill();
        message.Transform.LocalScale = new Vector3(0.6f);
        message.Transform.DOScale(1f, 0.25f).SetEase(Ease.OutBack).OnComplete(() =>
            message.Transform.DOScale(1f, MessageSeconds).OnComplete(() => message.SetActive(false)));
    }

    private static float AngleBetween(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))));
        return 2f * MathF.Acos(dot) * Mathf.Rad2Deg;
    }
}
