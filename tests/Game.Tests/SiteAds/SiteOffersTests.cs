/*
 * Plays the site's offers end to end in the headless game: scene taps, camera drags, the brick
 * car, gold boxes, buff offers, tutorial steps and the toast. Tests act through SceneInput taps,
 * button clicks, pointer reports or EventCenter broadcasts, then let frames run on the road and
 * read the rules, the user's gold and the views. Completed videos are counted in the road's Showed
 * list. Frames also let the workers earn, so gold is compared exactly where no frame has run and
 * with a lower bound elsewhere.
 */
using System.Numerics;
using Engine;
using Game.Data;
using Game.Framework;
using Game.Play;
using Game.Services;
using Game.UI;

namespace Game.Tests.SiteAds;

/// <summary>The site's offers as a player meets them, in the real game headless with its HUD and the desktop ad player.</summary>
public sealed class SiteOffersTests : IDisposable
{
    private readonly SiteAdsRoad _road;
    private readonly HomeWindow _window;

    public SiteOffersTests()
    {
        _road = SiteAdsRoad.Start(arrange: static () =>
        {
            HudWiring.Install();
            SiteAdsHudWiring.Install();
        });
        Localization.Instance.SetLanguage("en");
        _window = (HomeWindow)WindowManager.Instance.GetWindow(EWindowType.EWT_HomeWindow)!;
    }

    public void Dispose()
    {
        HudWiring.Uninstall();
        _road.Dispose();
    }

    /// <summary>
    /// Throws when the path is missing; a missing component comes back as null despite the return
    /// type, and fails at first use.
    /// </summary>
    private T Slot<T>(string path) where T : class => _window.Find(path)!.GameObject.GetComponent<T>()!;

    private SceneInputReceiver SceneInput => Slot<SceneInputReceiver>(HudLayout.SceneInput);

    private ObsAdView Boxes => _road.Road.Site.GetComponent<ObsAdView>()!;

    private static Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// A copy is taken because Add changes a BigNumber in place, and tests add the expected payment
    /// to this snapshot.
    /// </summary>
    private BigNumber Gold => _road.Road.User.GetGold().Clone();

    [Fact]
    public void A_tap_on_the_site_doubles_the_workers_speed_for_a_moment_and_a_drag_turns_the_camera()
    {
        var rules = _road.Road.Rules;
        var normal = rules.EffectiveWorkerSpeed;
        SceneInput.Tap(new Vector2(270f, 500f));
        Assert.Equal(2 * normal, rules.EffectiveWorkerSpeed, 3);
        _road.Run(0.5f);
        Assert.Equal(normal, rules.EffectiveWorkerSpeed, 3);

        var rig = GameObject.Find("CameraRig")!.GetComponent<CameraDraw>()!;
        var yaw = rig.Yaw;
        EventCenter.Broadcast(EGameEvent.home_CameraDrag, new Vector2(-30f, 0f));
        EventCenter.Broadcast(EGameEvent.home_CameraDrag, new Vector2(0f, 5f));
        // The two drags together leave the yaw where it was, to three decimals, so the same
        // reading serves as the base for the later checks.
        Assert.Equal(yaw, rig.Yaw, 3);

        // The look-at move and its return, asked for twice: the camera comes back to where the player left it.
        var camera = rig.cameraT!;
        var home = camera.Position;
        EventCenter.Broadcast(EGameEvent.home_CameraLookPos, true, Vector3.Zero, home + new Vector3(5f, -3f, 8f));
        _road.Run(0.3f);
        // The second request arrives 0.3 s into the first move. Were the camera's position at that
        // moment taken as the place to return to, the distance check against home below would
        // fail.
        EventCenter.Broadcast(EGameEvent.home_CameraLookPos, true, Vector3.Zero, home + new Vector3(2f, -1f, 4f));
        _road.Run(0.6f);
        Assert.True(rig.lockInput);
        // While lockInput is set the same 40-unit drag that turns the rig at the end of this test
        // has no effect.
        EventCenter.Broadcast(EGameEvent.home_CameraDrag, new Vector2(40f, 0f));
        Assert.Equal(yaw, rig.Yaw, 3);
        EventCenter.Broadcast(EGameEvent.home_CameraLookPos, false, Vector3.Zero, Vector3.Zero);
        _road.Run(0.7f);
        Assert.False(rig.lockInput);
        Assert.True(Vector3.Distance(home, camera.Position) < 0.01f, $"the camera stayed at {camera.Position}, not {home}");
        EventCenter.Broadcast(EGameEvent.home_CameraDrag, new Vector2(40f, 0f));
        // With the lock gone, one drag of 40 turns the rig by exactly one dragSpeed from the yaw
        // read at the start.
        Assert.Equal(yaw + rig.dragSpeed, rig.Yaw, 3);
    }

    [Fact]
    public void A_swipe_that_starts_on_a_hud_button_turns_the_camera_and_clicks_nothing()
    {
        var rig = GameObject.Find("CameraRig")!.GetComponent<CameraDraw>()!;

        // Window pixels from the bottom left: the Speed upgrade at the foot of the screen.
        var speedButton = new Vector2(107f, 130f);
        var events = SceneManager.LoadedScenes.SelectMany(static s => s.Roots).SelectMany(static r => r.GetComponentsInChildren<Engine.UI.EventSystem>()).First();
        // The ray may hit a child of the button, such as its label, so the button is looked for
        // among the parents. Null means that nothing there belongs to a button, which is also the
        // case while another screen covers the HUD.
        Engine.UI.Button? ButtonUnder() => events.RaycastThisFrame(speedButton)?.GameObject.GetComponentInParent<Engine.UI.Button>();
        Assert.True(_road.RunUntil(() => ButtonUnder() is not null, 10f), "the loading screen stayed over the HUD");
        var button = ButtonUnder()!;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        Swipe(speedButton, speedButton + new Vector2(-120f, 0f));
        Assert.Equal(0, clicks);
        Assert.True(rig.Yaw < -rig.dragSpeed / 2f, $"the swipe from the button left the camera at {rig.Yaw}");

        // The same place tapped is the button's.
        Swipe(speedButton, speedButton);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Feeds the raw pointer and steps one frame after each report, so that press, four moves and
    /// release are each seen by a frame. From (107, 130) to (-13, 130) the moves pass x = 77, 47,
    /// 17 and -13. With equal ends the pointer stays put and the gesture is a plain tap of six
    /// frames, 0.3 s.
    /// </summary>
    private void Swipe(Vector2 from, Vector2 to)
    {
        Input.ReportPointer(from, pressed: true);
        _road.Host.Step(0.05f);
        for (var i = 1; i <= 4; i++)
        {
            Input.ReportPointer(Vector2.Lerp(from, to, i / 4f), pressed: true);
            _road.Host.Step(0.05f);
        }

        // The release is reported at the end point; it is here that a click is decided, so without
        // this frame neither count in the test would mean anything.
        Input.ReportPointer(to, pressed: false);
        _road.Host.Step(0.05f);
    }

    [Fact]
    public void The_brick_cars_stay_stands_still_while_a_popup_covers_the_site_and_runs_on_once_it_is_closed()
    {
        ConfigModel.BMSConfig.ADBrickCar = 1;
        Assert.True(_road.RunUntil(() => _road.Spawner.Car is { Status: CarStauts.waitClick }, 90f));
        var car = _road.Spawner.Car!;
        // Ten seconds of the car's stay are used up before anything covers the site, so the later
        // waits measure what is left of it.
        _road.Run(10f);

        var popup = Slot<AdSureWidget>(HudLayout.ObsAdWidget);
        EventCenter.Broadcast(EGameEvent.home_ObsAdSureWidget, AdTypes.ObsBox, new BigNumber(100));
        Assert.True(popup.showing);
        // Forty seconds are longer than the whole stay, so a car still waiting afterwards proves
        // that its time stood still rather than merely ran slowly.
        _road.Run(40f);
        Assert.Equal(CarStauts.waitClick, car.Status);

        // The canteen's view puts the site away: the car waits for the player's return too.
        popup.Hide();
        _road.Run(1f);
        EventCenter.Broadcast(EGameEvent.home_EnterTemWorkerView);
        _road.Run(40f);
        Assert.Equal(CarStauts.waitClick, car.Status);
        EventCenter.Broadcast(EGameEvent.home_ExitTemWorkerView);

        // Uncovered time so far is 10 + 1 + 12 = 23 s and the car still waits; 3 s more make 26
        // and it has left. The stay must therefore end between those two, with the 80 covered
        // seconds not counted.
        _road.Run(12f);
        Assert.Equal(CarStauts.waitClick, car.Status);
        _road.Run(3f);
        Assert.Equal(CarStauts.moveOut, car.Status);
    }

    [Fact]
    public void The_first_boxes_open_free_on_a_tap_and_later_ones_go_to_the_confirm_popup_which_pays_once()
    {
        Assert.True(_road.RunUntil(() => Boxes.Box is not null, 60f));
        var box = Boxes.Box!;
        // Lets the box finish its drop, so that the projected tap point matches where it rests.
        _road.Run(ObsAdView.DropSeconds + 0.1f);
        // Read and copied before the tap, because the tap sends the box back to its pool.
        var value = box.GoldNum!.Clone();
        var before = Gold;

        // The tap goes to the box first (and still gives the tap buff).
        SceneInput.Tap(ScreenOf(box.Transform.Position + new Vector3(0f, 1.3f, 0f)));
        Assert.Equal(1, SceneInput.TargetTaps);
        Assert.True(_road.Road.Rules.ClickBuff);
        Assert.Null(Boxes.Box);
        Assert.True(box.InPool);
        before.Add(value);
        // No frame has run since the balance was read, so no worker has earned and the sum has to
        // match exactly.
        Assert.Equal(before.ToString(), _road.Road.User.GetGold().ToString());
        Assert.Equal(1, GameData.Instance.NewHand.FreeAd_Obs);

        // Past the free boxes an overseas box hands its gold to the popup.
        GameData.Instance.NewHand.FreeAd_Obs = 2;
        Assert.True(_road.RunUntil(() => Boxes.Box is not null, 90f));
        box = Boxes.Box!;
        _road.Run(ObsAdView.DropSeconds + 0.1f);
        value = box.GoldNum!.Clone();
        SceneInput.Tap(ScreenOf(box.Transform.Position + new Vector3(0f, 1.3f, 0f)));
        Assert.Null(Boxes.Box);
        var popup = Slot<AdSureWidget>(HudLayout.ObsAdWidget);
        Assert.True(popup.showing);
        Assert.Equal(value.ToString(), popup.gold!.ToString());
        var paidBefore = Gold;
        // A box may be offered as ObsBox or ObsTriangle. The triangle is mapped to ObsBox before
        // comparing, so both kinds pass and any other fails.
        Assert.Equal((int)AdTypes.ObsBox, popup.adTypes == (int)AdTypes.ObsTriangle ? (int)AdTypes.ObsBox : popup.adTypes);

        // A double tap on the video button plays one video and pays once.
        var bursts = 0;
        EventCenter.AddListener(EGameEvent.BigGoldEffectPlay, () => bursts++);
        // Both clicks come with no frame between them, so the first must already block the second
        // by the time it returns.
        popup.adButton!.OnClick.Invoke();
        popup.adButton.OnClick.Invoke();
        Assert.True(_road.RunUntil(() => _road.Showed.Count == 1, 10f));
        _road.Run(1f);
        Assert.Single(_road.Showed);
        Assert.Equal(1, bursts);
        Assert.False(popup.showing);
        Assert.Null(popup.gold);
        paidBefore.Add(value);
        // Many frames ran while the video played and the workers kept earning, so the balance may
        // exceed the old one plus the box, but not fall below it.
        Assert.True(_road.Road.User.GetGold().CompareTo(paidBefore) >= 0, "the box's gold was not paid");

        // A later announcement of that kind pays nothing more.
        before = Gold;
        // Repeats the kind that was just announced. The popup's gold is already cleared, and as no
        // frame runs, an unchanged balance shows that nothing was paid.
        EventCenter.Broadcast(EGameEvent.videoAd_Showed, _road.Showed[0]);
        Assert.Equal(before.ToString(), _road.Road.User.GetGold().ToString());
        Assert.Equal(1, bursts);
    }

    [Fact]
    public void A_mainland_box_pays_the_gold_of_the_box_that_was_tapped_once_its_video_completes()
    {
        // Replaces just the channel, with its country set to cn, and hands the other current
        // configs back as they are. It has to precede the tap, which takes a different path for
        // this country: no popup, straight to the video.
        Configs.Publish(new Channel { Country = Channel.Countrys.cn }, Configs.ChannelID, Configs.Switch, Configs.GameSwiths);
        GameData.Instance.NewHand.FreeAd_Obs = 2;
        Assert.True(_road.RunUntil(() => Boxes.Box is not null, 60f));
        var box = Boxes.Box!;
        _road.Run(ObsAdView.DropSeconds + 0.1f);
        var value = box.GoldNum!.Clone();
        var bursts = 0;
        EventCenter.AddListener(EGameEvent.BigGoldEffectPlay, () => bursts++);

        SceneInput.Tap(ScreenOf(box.Transform.Position + new Vector3(0f, 1.3f, 0f)));
        SceneInput.Tap(ScreenOf(box.Transform.Position + new Vector3(0f, 1.3f, 0f)));
        // Unlike the overseas box, this one stays on the site until its video completes, and the
        // second tap must neither replace it nor start another payment.
        Assert.Same(box, Boxes.Box);
        var before = Gold;
        // Stops at the frame in which the announcement arrives, so little besides the box can have
        // changed the gold.
        Assert.True(_road.RunUntil(() => _road.Showed.Count == 1, 10f));

        // Paid at the announcement, before any brick of the next frame lands.
        before.Add(value);
        Assert.True(_road.Road.User.GetGold().CompareTo(before) >= 0, "the tapped box's gold was not paid");
        Assert.Equal(1, bursts);
        Assert.Null(Boxes.Box);
        Assert.True(box.InPool);
        Assert.False(HomeController.Instance.GameAdBuff!.ObsAdActive);

        // Another video of the kind pays nothing: the box's gold went with its video.
        EventCenter.Broadcast(EGameEvent.videoAd_Showed, (int)Boxes.m_adType);
        Assert.Equal(1, bursts);
    }

    [Fact]
    public void A_buff_offer_opens_on_the_hud_and_a_watched_video_grants_its_buff_and_rests_the_offers()
    {
        var view = Slot<SpecialAdBuffView>(HudLayout.AdBuff);
        var ads = (BuildGameAD)HomeController.Instance.GameAdBuff!;
        Assert.True(_road.RunUntil(() => view.PanelOpen, 40f));
        // Noted before the click, since the offer is closed by the time the granted buff is
        // checked. Which kind comes up is the game's choice, so the test follows it.
        var kind = ads.BuffType;
        view.button!.OnClick.Invoke();
        Assert.True(_road.RunUntil(() => _road.Showed.Count == 1, 10f));
        _road.Run(0.2f);

        var rules = _road.Road.Rules;
        // SuperMan and SpeedUp have their own flags; whatever else was offered must have set the
        // gold brick buff.
        var granted = kind switch
        {
            AdTypes.SuperMan => rules.AdSupermanBuff,
            AdTypes.SpeedUp => rules.AdSpeedBuff,
            _ => rules.IsGoldBrickBuff,
        };
        Assert.True(granted, $"{kind} was not granted");
        Assert.False(view.PanelOpen);
        // Zero decimals absorb the fraction of a second run since the grant: a rest of 60 s that
        // reads 59.8 still rounds to 60.
        Assert.Equal(ConfigModel.GetAdConfig(kind).BuffLastTime, ads.PauseLeft, 0);
    }

    [Fact]
    public void A_new_players_first_tap_closes_the_welcome_and_the_tap_step_closes_only_after_three_seconds()
    {
        // Overrides the step chosen by the road's start. The index then goes from -1 through 0
        // after the welcome to 1 after the tap step.
        _road.Road.User.NewHandIndex = -1;
        var finished = new List<NewHandTypes>();
        EventCenter.AddListener<NewHandTypes>(EGameEvent.home_NewHandFinish, finished.Add);
        var tap = new Vector2(270f, 500f);
        _road.Run(0.5f);
        Assert.True(SceneInput.Steps!.Welcome!.Active);

        SceneInput.Tap(tap);
        Assert.Equal([NewHandTypes.nhHomewelcome], finished);
        _road.Run(0.5f);
        Assert.Equal(0, _road.Road.User.NewHandIndex);
        Assert.True(SceneInput.Steps!.TapStep!.Active);

        // Two seconds in, a tap only hurries the workers; after three it closes the step.
        _road.Run(2f);
        // The tap step opened somewhere in the preceding half second, so it has been up for 2 to
        // 2.5 s here, which is under the three it needs. At the next tap, 1.1 s later, it has been
        // up for at least 3.1 s.
        SceneInput.Tap(tap);
        Assert.True(_road.Road.Rules.ClickBuff);
        Assert.Single(finished);
        _road.Run(1.1f);
        SceneInput.Tap(tap);
        Assert.Equal([NewHandTypes.nhHomewelcome, NewHandTypes.nhClickScreen], finished);
        Assert.Equal(1, _road.Road.User.NewHandIndex);
    }

    [Fact]
    public void The_tutorials_free_offer_is_the_super_worker_and_pays_without_a_video()
    {
        _road.Road.User.NewHandIndex = BuildGameAD.TutorialStep;
        var view = Slot<SpecialAdBuffView>(HudLayout.AdBuff);
        Assert.True(_road.RunUntil(() => view.PanelOpen, 10f));
        Assert.NotNull(view.m_freeItem);
        Assert.False(view.adlogoImage!.ActiveSelf);

        view.button!.OnClick.Invoke();
        // Checked with no frame in between: the buff has to be granted within the click itself,
        // whereas the step index below is given 0.2 s to move on.
        Assert.Empty(_road.Showed);
        Assert.True(_road.Road.Rules.AdSupermanBuff);
        _road.Run(0.2f);
        Assert.Equal((int)NewHandTypes.nhFreeItem, _road.Road.User.NewHandIndex);
    }

    [Fact]
    public void A_video_that_is_not_ready_shows_the_toast()
    {
        EventCenter.Broadcast(EGameEvent.home_AdMsg);
        var toast = Slot<AdMsgView>(HudLayout.AdMsg);
        Assert.True(toast.showed);
        Assert.Equal(Localization.Instance.GetValue(AdManager.AdFailKey), toast.text!.Value);
        // A message sent while the toast is up replaces its text at once. The 2.2 s below are
        // counted from this second message.
        EventCenter.Broadcast(EGameEvent.home_Msg, "second");
        Assert.Equal("second", toast.text.Value);
        _road.Run(2.2f);
        Assert.False(toast.showed);
    }
}
