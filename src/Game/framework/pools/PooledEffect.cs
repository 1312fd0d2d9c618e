namespace Game.Framework;

/// <summary>An effect that goes back to the pool by itself whenever its object is switched off.</summary>
public class PooledEffect : PooledObj
{
    protected override void OnDisable()
    {
        // Switched off by the pool itself, or going down with its scene: nothing to hand back.
        if (InPool || IsDestroyPending || GameObject.IsDestroyPending)
        {
            return;
        }

        DestroyObj();
    }
}
