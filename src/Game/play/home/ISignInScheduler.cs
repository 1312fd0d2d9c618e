namespace Game.Play;

/// <summary>The daily sign-in offer of one home visit, ticked every frame.</summary>
public interface ISignInScheduler
{
    void Update(float delay);
}
