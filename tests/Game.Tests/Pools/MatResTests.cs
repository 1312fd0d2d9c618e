/*
 * Checks that MatRes loads a building's materials and meshes once per name and drops them when
 * another building is chosen. The constructor registers a loader and a mesh template that record
 * their use, then selects the building; the tests compare these records with what MatRes returns.
 */
using Engine;
using Game.Framework;

namespace Game.Tests.Pools;

public sealed class MatResTests
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly List<string> _loads = new();
    /// <summary>
    /// MatRes keeps its static caches while the building name stays the same, so a name unique to
    /// each test makes it start with empty ones.
    /// </summary>
    private readonly string _building = "Building" + Guid.NewGuid().ToString("N");
    private readonly Mesh _wall = new("Wall");
    private int _meshHoldersBuilt;

    public MatResTests()
    {
        Resources.RegisterLoader<Material>(path =>
        {
            _loads.Add(path);
            // Only "Red" exists; any other name counts as a missing material.
            return path.EndsWith("/Red", StringComparison.Ordinal) ? new Material(path, Color.Red) : null;
        });
        Resources.RegisterTemplate($"Mesh/Building/{_building}/Wall", () =>
        {
            _meshHoldersBuilt++;
            var go = new GameObject("Wall");
            go.AddComponent<MeshFilter>().SharedMesh = _wall;
            return go;
        });
        MatRes.InitBuildingRes(_building);
    }

    [Fact]
    public void A_material_is_loaded_once_per_name_also_when_missing()
    {
        var red = MatRes.BuildingMat("Red");
        Assert.NotNull(red);
        Assert.Same(red, MatRes.BuildingMat("Red"));
        Assert.Null(MatRes.BuildingMat("Blue"));
        // The null result is remembered too, so this call adds no second "Blue" entry to the
        // loads.
        Assert.Null(MatRes.BuildingMat("Blue"));

        Assert.Equal([$"Mat/Building/{_building}/Red", $"Mat/Building/{_building}/Blue"], _loads);
    }

    [Fact]
    public void The_same_building_keeps_the_caches_and_another_empties_them()
    {
        var red = MatRes.BuildingMat("Red");

        MatRes.InitBuildingRes(_building);
        Assert.Same(red, MatRes.BuildingMat("Red"));
        Assert.Single(_loads);

        MatRes.InitBuildingRes(_building + "2");
        Assert.Empty(MatRes.loadedMat);
        // The name is the same but the path now holds the other building, so a new material is
        // loaded.
        Assert.NotSame(red, MatRes.BuildingMat("Red"));
        Assert.Equal($"Mat/Building/{_building}2/Red", _loads[^1]);
    }

    [Fact]
    public void A_mesh_comes_from_the_mesh_object_which_does_not_stay_in_the_scene()
    {
        var mesh = MatRes.BuildingMesh("Wall");
        Assert.Same(_wall, mesh);
        Assert.Same(_wall, MatRes.BuildingMesh("Wall"));
        Assert.Equal(1, _meshHoldersBuilt);

        // The mesh holder is a real scene object for a moment; its removal is only checked after a
        // frame has passed.
        _host.Step(0.016f);

        Assert.DoesNotContain(SceneManager.ActiveScene.Roots, r => r.Name == "Wall");
    }

    [Fact]
    public void A_missing_mesh_is_null()
    {
        Assert.Null(MatRes.BuildingMesh("Roof"));
        // The key is stored even for a null mesh, which tells "looked up and missing" from "never
        // asked for".
        Assert.True(MatRes.loadedMesh.ContainsKey("Roof"));
    }
}
