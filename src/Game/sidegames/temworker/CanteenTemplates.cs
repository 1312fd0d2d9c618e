/*
 * Builds animated figures from generated meshes and gives each an Animator, a controller and the
 * component that runs it. Register only files diner factories under resource names, which must
 * match the pool names FoodWorkerSpawn asks for, while CanteenBuilder has the cook and the pot
 * built directly. The controllers react to Cook and FoodWorker, which set triggers and the idle
 * bool, and the cooking clip's event calls back into Cook.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Game.Framework;
using Game.Play;

namespace Game.Sidegames;

/// <summary>
/// The canteen's figures: the diners "Objs/FoodWorker0" to "Objs/FoodWorker2" (the hired help in their green
/// vests), the cook in white with a chef's hat, and the pot on the stove that boils while the cook cooks.
/// </summary>
public static class CanteenTemplates
{
    public const string IdleState = "Idle";
    public const string WalkState = "Walk";
    public const string ToEatState = "ToEat";
    public const string EatState = "Eat";
    public const string CookState = "Cook";
    public const string CarryState = "Carry";

    /// <summary>How long the cooking animation runs before the dish is ready; faster with the canteen's speed.</summary>
    public const float CookSeconds = 4.0f;

    public static readonly FigureColors Chef = new(
        Color.FromHex("#FAFAFA"), Color.FromHex("#FFFFFF"), Color.FromHex("#455A64"),
        Color.FromHex("#FFFFFF"), Color.FromHex("#F0C8A0"), Color.FromHex("#263238"));

    /// <summary>
    /// Filled on first use and shared by later figures of that kind, so a change to one controller
    /// reaches all of them. Speed and the idle bool are set on each figure's own Animator and stay
    /// separate.
    /// </summary>
    private static AnimatorController? s_diner;
    private static AnimatorController? s_cook;
    private static AnimatorController? s_pot;

    public static void Register()
    {
        // FoodWorkerSpawn picks a look from 0 to FoodWorkerLooks - 1, so the crew needs at least
        // that many entries, here three.
        for (var i = 0; i < TemWorkerTemplates.TemporaryCrew.Length; i++)
        {
            // The factory can run after the loop has moved on, and a for variable is shared by
            // every pass. Without this copy a late call would read the final i, one past the end
            // of the array.
            var look = i;
            var name = FoodWorker.PoolPrefix + look.ToString(CultureInfo.InvariantCulture);
            Resources.RegisterTemplate(ObjRes.TemplateFolder + name, () => BuildDiner(name, TemWorkerTemplates.TemporaryCrew[look]));
        }
    }

    public static GameObject BuildCook(Transform parent)
    {
        var root = new GameObject("Cook", parent);
        var parts = WorkerFigures.Build(root.Transform, Chef);
        var hat = new GameObject("ChefHat", parts.Body);
        hat.Transform.LocalPosition = new Vector3(0f, 1.95f, 0f);
        var b = new MeshBuilder { CurrentColor = Color.White };
        b.AddCylinder(Vector3.Zero, 0.2f, 0.24f, 0.35f, 12);
        b.AddSphere(new Vector3(0f, 0.4f, 0f), 0.28f, 4, 10);
        WorkerFigures.Renderer(hat.Transform, "HatMesh", b.ToMesh("ChefHat"));
        var animator = Figure(root, parts, s_cook ??= CookController(),
            (IdleState, FigureMotion.Idle), (CookState, FigureMotion.Work), (CarryState, FigureMotion.Carry), (WalkState, FigureMotion.Walk));
        var cook = root.AddComponent<Cook>();
        cook.cook = animator;
        // Hung on the chest so that the plate travels with the figure; it stays hidden until a
        // dish is ready.
        cook.handFood = CanteenBuilder.Dish(parts.Chest, "HandFood", new Vector3(0f, 0f, 0.15f));
        cook.handFood.SetActive(false);
        return root;
    }

    /// <summary>A pot on the stove; its lid rattles and it steams while the cook cooks.</summary>
    public static Animator BuildPot(Transform parent, Vector3 local)
    {
        var pot = new GameObject("Pot", parent);
        pot.Transform.LocalPosition = local;
        var b = new MeshBuilder { CurrentColor = Color.FromHex("#B0BEC5") };
        b.AddCylinder(Vector3.Zero, 0.42f, 0.45f, 0.55f, 14);
        b.CurrentColor = Color.FromHex("#546E7A");
        b.AddBox(new Vector3(-0.5f, 0.45f, 0f), new Vector3(0.2f, 0.06f, 0.1f));
        b.AddBox(new Vector3(0.5f, 0.45f, 0f), new Vector3(0.2f, 0.06f, 0.1f));
        WorkerFigures.Renderer(pot.Transform, "PotMesh", b.ToMesh("Pot"));
        // The lid is its own object so that it can move while the pot stands still. Its base at
        // 0.56 lies just over the pot's height of 0.55.
        var lid = new GameObject("Lid", pot.Transform);
        lid.Transform.LocalPosition = new Vector3(0f, 0.56f, 0f);
        var l = new MeshBuilder { CurrentColor = Color.FromHex("#90A4AE") };
        l.AddCylinder(Vector3.Zero, 0.44f, 0.3f, 0.08f, 14);
        l.AddSphere(new Vector3(0f, 0.12f, 0f), 0.07f, 3, 6);
        WorkerFigures.Renderer(lid.Transform, "LidMesh", l.ToMesh("PotLid"));
        var steam = new GameObject("Steam", pot.Transform);
        steam.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
        var ps = steam.AddComponent<ParticleSystem>();
        ps.Loop = true;
        ps.PlayOnAwake = true;
        ps.Duration = 0.5f;
        ps.EmissionRate = 9f;
        // At 9 puffs a second living 1.1 seconds each, about 10 are in the air at once, growing
        // from 0.35 to 0.77 while they fade out.
        ps.StartLifetime = 1.1f;
        ps.StartSpeed = 1.1f;
        ps.StartSize = 0.35f;
        ps.EndSizeFactor = 2.2f;
        ps.SpreadAngle = 18f;
        ps.StartColor = new Color(1f, 1f, 1f, 0.7f);
        ps.EndColor = new Color(1f, 1f, 1f, 0f);
        ps.SetSeed(5);
        var animator = pot.AddComponent<Animator>();
        animator.Controller = s_pot ??= PotController();
        var boil = pot.AddComponent<PotBoil>();
        boil.animator = animator;
        boil.lid = lid.Transform;
        boil.steam = steam;
        return animator;
    }

    private static GameObject BuildDiner(string name, FigureColors colors)
    {
        var root = new GameObject(name);
        var parts = WorkerFigures.Build(root.Transform, colors);
        var animator = Figure(root, parts, s_diner ??= DinerController(),
            (IdleState, FigureMotion.Idle), (WalkState, FigureMotion.Walk), (ToEatState, FigureMotion.Walk), (EatState, FigureMotion.Work));
        var worker = root.AddComponent<FoodWorker>();
        worker.ObjName = name;
        worker.animator = animator;
        return root;
    }

    private static Animator Figure(GameObject root, FigureParts parts, AnimatorController controller, params (string State, FigureMotion Motion)[] motions)
    {
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        var pose = WorkerFigures.AddPose(root, parts);
        foreach (var (state, motion) in motions)
        {
            pose.MapState(state, motion);
        }

        return animator;
    }

    private static AnimatorController DinerController()
    {
        var controller = new AnimatorController("FoodWorker")
            .AddState(IdleState, new AnimationClip(IdleState, 1.4f))
            .AddState(WalkState, new AnimationClip(WalkState, 0.62f))
            .AddState(ToEatState, new AnimationClip(ToEatState, 0.62f))
            .AddState(EatState, new AnimationClip(EatState, 0.9f));
        // ToEat and Walk look alike and differ in where they lead. On arrival FoodWorker sets the
        // idle bool, which turns ToEat into Eat but Walk into Idle, so the trigger sent before the
        // walk decides what happens at its end. Eat has no way out by the bool and lasts until a
        // trigger comes.
        controller.AddTriggerFromAny(FoodWorker.EatTrigger, ToEatState);
        controller.AddTriggerFromAny(FoodWorker.WalkTrigger, WalkState);
        controller.AddTransition(new AnimatorTransition(ToEatState, EatState) { BoolName = FoodWorker.IdleBool, BoolValue = true });
        controller.AddTransition(new AnimatorTransition(WalkState, IdleState) { BoolName = FoodWorker.IdleBool, BoolValue = true });
        controller.AddTransition(new AnimatorTransition(IdleState, WalkState) { BoolName = FoodWorker.IdleBool, BoolValue = false });
        return controller;
    }

    private static AnimatorController CookController()
    {
        // The event fires at 3.88 of the 4 seconds, or after 1.94 real seconds at double speed. It
        // starts the walk to the counter; without it no dish would be set down and the queue would
        // stop.
        var cooking = new AnimationClip(CookState, CookSeconds, loop: false).AddEvent(CookSeconds * 0.97f, Cook.CookFinishEvent);
        var controller = new AnimatorController("Cook")
            .AddState(IdleState, new AnimationClip(IdleState, 1.4f))
            .AddState(CookState, cooking)
            .AddState(CarryState, new AnimationClip(CarryState, 0.62f))
            .AddState(WalkState, new AnimationClip(WalkState, 0.62f));
        controller.AddTriggerFromAny(Cook.GoTrigger, CookState);
        controller.AddTriggerFromAny(Cook.DownTrigger, WalkState);
        controller.AddTriggerFromAny(Cook.BackTrigger, IdleState);
        // The event doesn't change the state, so this takes the cook from Cook to Carry when the
        // clip ends. It relies on the clip not looping.
        controller.AddTransition(new AnimatorTransition(CookState, CarryState) { OnClipEnd = true });
        return controller;
    }

    private static AnimatorController PotController()
    {
        var controller = new AnimatorController("Pot")
            .AddState(IdleState, new AnimationClip(IdleState, 1f))
            .AddState(CookState, new AnimationClip(CookState, 0.5f));
        // Cook sends each of its triggers to the pot as well. The pot stops boiling at
        // DownTrigger, when the dish reaches the counter, and BackTrigger leaves it idle.
        controller.AddTriggerFromAny(Cook.GoTrigger, CookState);
        controller.AddTriggerFromAny(Cook.DownTrigger, IdleState);
        controller.AddTriggerFromAny(Cook.BackTrigger, IdleState);
        return controller;
    }
}
