/*
 * Checks the arithmetic and the tree rules of Transform: conversion between local and world
 * values, changes of parent, and lookup by path. The pose tests hang objects under a parent that
 * is turned 90 degrees about Y and scaled by two, so a step left out or done in the wrong order
 * gives a visibly different number. Results are compared through AssertNear and
 * AssertSameRotation, which allow for float rounding.
 */
using System.Numerics;

namespace Engine.Tests.Core;

public sealed class TransformTests
{
    private readonly HeadlessHost _host = HeadlessHost.Create();

    [Fact]
    public void WorldAndLocalValuesRoundTripUnderARotatedScaledParent()
    {
        var parent = QuarterTurnedDoubleSizedParent(new Vector3(10f, 0f, 0f));
        var child = new GameObject("Child", parent).Transform;
        child.LocalPosition = new Vector3(1f, 0f, 0f);

        // A quarter turn about Y takes +X to -Z.
        AssertNear(new Vector3(10f, 0f, -2f), child.Position);

        // Worked backwards: the offset from the parent is (2, 4, 0), undoing the quarter turn
        // gives (0, 4, 2), and halving for the scale gives (0, 2, 1).
        child.Position = new Vector3(12f, 4f, 0f);
        AssertNear(new Vector3(0f, 2f, 1f), child.LocalPosition);
        AssertNear(new Vector3(12f, 4f, 0f), child.Position);

        child.Rotation = Mathf.Euler(0f, 30f, 0f);
        // The parent already adds 90 degrees, so a world yaw of 30 needs a local yaw of -60.
        AssertSameRotation(Mathf.Euler(0f, -60f, 0f), child.LocalRotation);
        AssertSameRotation(Mathf.Euler(0f, 30f, 0f), child.Rotation);
        AssertNear(new Vector3(2f, 2f, 2f), child.LossyScale);

        // Moving or turning the parent carries the child's cached world pose along.
        parent.Position += new Vector3(0f, 5f, 0f);
        AssertNear(new Vector3(12f, 9f, 0f), child.Position);
        parent.Rotation = Quaternion.Identity;
        // With the parent at (10, 5, 0) and no longer turned, the local (0, 2, 1) is only doubled,
        // to (0, 4, 2), and then added.
        AssertNear(new Vector3(10f, 9f, 2f), child.Position);

        var grandchild = new GameObject("Grandchild", child).Transform;
        child.LocalRotation = Mathf.Euler(10f, 20f, 30f);
        grandchild.LocalPosition = new Vector3(0.5f, -1f, 3f);
        var point = new Vector3(-4f, 7f, 1.5f);
        AssertNear(point, grandchild.InverseTransformPoint(grandchild.TransformPoint(point)));
        AssertNear(child.TransformPoint(grandchild.LocalPosition), grandchild.Position);
        AssertNear(Vector3.Normalize(child.TransformDirection(Vector3.UnitZ)), child.Forward);
    }

    [Fact]
    public void SetParentKeepsTheWorldPoseOrTheLocalValuesAsAsked()
    {
        var parent = QuarterTurnedDoubleSizedParent(new Vector3(1f, 2f, 3f));
        var item = new GameObject("Item").Transform;
        item.Position = new Vector3(3f, 4f, 5f);
        item.Rotation = Mathf.Euler(0f, 45f, 0f);

        item.SetParent(parent, true);
        AssertNear(new Vector3(3f, 4f, 5f), item.Position);
        AssertSameRotation(Mathf.Euler(0f, 45f, 0f), item.Rotation);
        // A world scale of one under a parent scaled by two means the local scale became one half;
        // detaching below must bring it back to one.
        AssertNear(Vector3.One, item.LossyScale);
        Assert.Same(parent, item.Parent);
        Assert.DoesNotContain(item.GameObject, SceneManager.ActiveScene.Roots);

        item.SetParent(null, true);
        AssertNear(new Vector3(3f, 4f, 5f), item.Position);
        AssertNear(Vector3.One, item.LocalScale);
        Assert.Contains(item.GameObject, SceneManager.ActiveScene.Roots);

        item.SetParent(parent, false);
        AssertNear(new Vector3(3f, 4f, 5f), item.LocalPosition);
        // The local values now count from the parent: (3, 4, 5) doubles to (6, 8, 10), turns to
        // (10, 8, -6) and lands at (11, 10, -3).
        AssertNear(parent.TransformPoint(new Vector3(3f, 4f, 5f)), item.Position);

        // The item is already a child of parent, so this would close a loop. It must throw and
        // leave parent at the top level.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(item));
        Assert.Null(parent.Parent);
    }

    [Fact]
    public void FindFollowsASlashPathOfNamesAndSkipsDestroyedChildren()
    {
        var root = new GameObject("UI").Transform;
        var panel = new GameObject("Panel", root).Transform;
        var button = new GameObject("Button", panel).Transform;
        var text = new GameObject("Text", button).Transform;

        Assert.Same(text, root.Find("Panel/Button/Text"));
        Assert.Same(button, panel.Find("Button"));
        Assert.Null(root.Find("Panel/Missing/Text"));
        // Each name is matched against direct children only, and Button is a grandchild of the
        // root.
        Assert.Null(root.Find("Button"));

        // For a moment two children share the name. The older one comes first, so the lookup finds
        // the replacement only if the destroyed one is passed over.
        var replacement = new GameObject("Button", panel).Transform;
        EngineObject.Destroy(button.GameObject);
        _host.Step(0.01f);
        Assert.Same(replacement, root.Find("Panel/Button"));
        Assert.Null(root.Find("Panel/Button/Text"));
    }

    private static Transform QuarterTurnedDoubleSizedParent(Vector3 position)
    {
        var parent = new GameObject("Parent").Transform;
        parent.Position = position;
        parent.Rotation = Mathf.Euler(0f, 90f, 0f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        return parent;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    private static void AssertSameRotation(Quaternion expected, Quaternion actual)
    {
        // A quaternion and its negative describe the same rotation, hence the absolute value. The
        // limit lets through a difference of about half a degree.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.99999f, $"expected {expected}, got {actual}");
    }
}
