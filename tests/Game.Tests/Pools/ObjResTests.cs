/*
 * Checks the object pool behind ObjRes: CreatObj hands out an idle object of the name or builds
 * one from its "Objs/" template, and DestroyObj puts it back. The tests follow objects through
 * return, reuse, destruction and scene changes, and look into the static pooledObjs to see what is
 * idle. PooledEffect objects also go back when they are switched off. As the pool is static, it is
 * emptied before and after each test.
 */
using System.Numerics;
using Engine;
using Game.Framework;
using Game.Tests.Numbers;

namespace Game.Tests.Pools;

public sealed class ObjResTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    /// <summary>
    /// Counts bricks built from the template, which tells a new object from a reused one.
    /// </summary>
    private int _built;

    public ObjResTests()
    {
        ObjRes.CleanPool();
        // The template adds no pool component, yet CreatObj<PooledObj> returns one for it, so that
        // component is attached on creation.
        Resources.RegisterTemplate("Objs/Brick", () =>
        {
            _built++;
            return new GameObject("Brick");
        });
        Resources.RegisterTemplate("Objs/GoldBrickEffect", () =>
        {
            var go = new GameObject("GoldBrickEffect");
            go.AddComponent<PooledEffect>();
            return go;
        });
    }

    public void Dispose() => ObjRes.CleanPool();

    [Fact]
    public void Objects_come_back_out_in_the_order_they_were_returned()
    {
        var first = ObjRes.CreatObj<PooledObj>("Brick")!;
        var second = ObjRes.CreatObj<PooledObj>("Brick")!;
        var third = ObjRes.CreatObj<PooledObj>("Brick")!;
        Assert.Equal(3, _built);
        Assert.Equal(3, new[] { first, second, third }.Distinct().Count());
        Assert.Equal("Brick", first.ObjName);

        first.DestroyObj();
        second.DestroyObj();
        Assert.False(first.GameObject.ActiveSelf);

        // Two bricks are idle and the one returned first has to come out, so the pool works as a
        // queue and builds nothing new.
        var again = ObjRes.CreatObj<PooledObj>("Brick");

        Assert.Same(first, again);
        Assert.True(first.GameObject.ActiveSelf);
        Assert.Equal(3, _built);
    }

    [Fact]
    public void A_returned_object_keeps_its_pose_and_leaves_its_parent()
    {
        var holder = new GameObject("Holder");
        holder.Transform.Position = new Vector3(10, 0, 0);
        var brick = ObjRes.CreatObj<PooledObj>("Brick")!;
        brick.Transform.SetParent(holder.Transform, false);
        brick.Transform.LocalPosition = new Vector3(1, 2, 3);
        brick.Transform.LocalScale = new Vector3(2, 2, 2);

        brick.DestroyObj();
        var again = ObjRes.CreatObj<PooledObj>("Brick")!;

        Assert.Null(again.Transform.Parent);
        // The world position is kept when the parent is dropped: the holder's 10 plus the local
        // (1, 2, 3) gives (11, 2, 3).
        Assert.Equal(new Vector3(11, 2, 3), again.Transform.Position);
        Assert.Equal(new Vector3(2, 2, 2), again.Transform.LocalScale);
    }

    [Fact]
    public void The_301st_idle_object_of_a_name_is_destroyed()
    {
        // ToList creates all the bricks before the first is returned; otherwise the pool would
        // reuse them and never reach its limit.
        var bricks = Enumerable.Range(0, ObjRes.MaxIdlePerName + 1).Select(_ => ObjRes.CreatObj<PooledObj>("Brick")!).ToList();

        bricks.ForEach(b => b.DestroyObj());
        // Destruction of the surplus brick is only checked after a frame has passed.
        _host.Step(0.016f);

        Assert.Equal(ObjRes.MaxIdlePerName, ObjRes.pooledObjs["Brick"].Count);
        Assert.True(bricks[^1].GameObject.IsDestroyed);
        Assert.All(bricks.Take(ObjRes.MaxIdlePerName), b => Assert.False(b.GameObject.IsDestroyed));
    }

    [Fact]
    public void An_object_returned_twice_is_handed_out_once()
    {
        var brick = ObjRes.CreatObj<PooledObj>("Brick")!;

        brick.DestroyObj();
        // If this second return were queued as well, the two calls below would hand the same brick
        // to two owners.
        brick.DestroyObj();
        var a = ObjRes.CreatObj<PooledObj>("Brick");
        var b = ObjRes.CreatObj<PooledObj>("Brick");

        Assert.Same(brick, a);
        Assert.NotSame(a, b);
    }

    [Fact]
    public void An_object_that_went_down_with_its_scene_never_comes_back_out()
    {
        SceneManager.RegisterScene("Building1", _ => { });
        SceneManager.RegisterScene("Building2", _ => { });
        SceneManager.LoadScene("Building1");
        var brick = ObjRes.CreatObj<PooledObj>("Brick")!;
        brick.DestroyObj();

        // The idle brick belongs to the first scene and is destroyed with it, although the pool
        // still had it listed. The request below has to pass it over and build a second one.
        SceneManager.LoadScene("Building2");
        var again = ObjRes.CreatObj<PooledObj>("Brick")!;

        Assert.NotSame(brick, again);
        Assert.False(again.GameObject.IsDestroyed);
        Assert.Equal(2, _built);
    }

    [Fact]
    public void An_idle_object_destroyed_by_someone_else_is_skipped()
    {
        var brick = ObjRes.CreatObj<PooledObj>("Brick")!;
        brick.DestroyObj();

        // No frame follows, so the brick is only due for destruction when CreatObj comes across
        // it, and that has to be enough to skip it.
        EngineObject.Destroy(brick.GameObject);
        var again = ObjRes.CreatObj<PooledObj>("Brick");

        Assert.NotSame(brick, again);
    }

    [Fact]
    public void An_object_being_destroyed_is_not_kept()
    {
        var brick = ObjRes.CreatObj<PooledObj>("Brick")!;
        EngineObject.Destroy(brick.GameObject);

        brick.DestroyObj();

        // Either no queue for the name or an empty one is accepted.
        Assert.False(ObjRes.pooledObjs.TryGetValue("Brick", out var idle) && idle.Count > 0);
    }

    [Fact]
    public void After_CleanPool_a_new_object_is_made()
    {
        var brick = ObjRes.CreatObj<PooledObj>("Brick")!;
        brick.DestroyObj();

        ObjRes.CleanPool();
        var again = ObjRes.CreatObj<PooledObj>("Brick");

        Assert.NotSame(brick, again);
        // CleanPool forgets idle objects but does not destroy them; the old brick lives on outside
        // the pool.
        Assert.False(brick.GameObject.IsDestroyed);
        Assert.Empty(ObjRes.pooledObjs);
    }

    [Fact]
    public void A_missing_template_gives_null_and_the_log_line()
    {
        using var log = new LogCapture();

        var missing = ObjRes.CreatObj<PooledObj>("NoSuchThing");

        Assert.Null(missing);
        Assert.Contains(Resources.NotFoundPrefix + "Objs/NoSuchThing", log.Lines);
    }

    [Fact]
    public void A_template_without_the_asked_component_gives_null_and_keeps_the_object()
    {
        using var log = new LogCapture();

        var missing = ObjRes.CreatObj<PooledEffect>("Brick");

        Assert.Null(missing);
        Assert.NotEmpty(log.Lines);
        // The caller gets null, but the brick that was built goes to the pool as idle instead of
        // being left in the scene.
        Assert.Single(ObjRes.pooledObjs["Brick"]);
    }

    [Fact]
    public void An_effect_goes_back_by_itself_when_switched_off()
    {
        var effect = ObjRes.CreatObj<PooledEffect>("GoldBrickEffect")!;
        Assert.Equal("GoldBrickEffect", effect.ObjName);

        // Switching the object off is the return here; DestroyObj is not called.
        effect.GameObject.SetActive(false);

        Assert.Same(effect, Assert.Single(ObjRes.pooledObjs["GoldBrickEffect"]));
        Assert.Same(effect, ObjRes.CreatObj<PooledEffect>("GoldBrickEffect"));
        Assert.True(effect.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_effect_switched_off_with_its_parent_goes_back_once()
    {
        var holder = new GameObject("Holder");
        var effect = ObjRes.CreatObj<PooledEffect>("GoldBrickEffect")!;
        effect.Transform.SetParent(holder.Transform, false);

        holder.SetActive(false);
        // The parent's switch-off and this call are both ways back to the pool, and together they
        // may leave only one entry.
        effect.DestroyObj();

        Assert.Single(ObjRes.pooledObjs["GoldBrickEffect"]);
        Assert.Null(effect.Transform.Parent);
    }

    [Fact]
    public void An_effect_destroyed_with_its_scene_is_not_pooled()
    {
        var effect = ObjRes.CreatObj<PooledEffect>("GoldBrickEffect")!;

        // Destroying an active object also disables it, and that must not be taken for a return:
        // not even an empty queue may appear.
        EngineObject.DestroyImmediate(effect.GameObject);

        Assert.False(ObjRes.pooledObjs.ContainsKey("GoldBrickEffect"));
    }
}
