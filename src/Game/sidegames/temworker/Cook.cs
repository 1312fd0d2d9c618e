using Engine;

namespace Game.Sidegames;

/// <summary>
/// The canteen's cook, one meal at a time: cooks at the stove (the cooking animation says when the dish is ready),
/// carries it to the counter, puts it down and walks back to the stove.
/// </summary>
public sealed class Cook : Component, IAnimationEventReceiver
{
    public const string GoTrigger = "go";
    public const string DownTrigger = "down";
    public const string BackTrigger = "backToPos";
    public const string CookFinishEvent = nameof(CallBackCookFinish);

    public Animator? cook;
    public Animator[] cooker = [];
    public int TimeScale = 1;
    public Transform startPos = null!;
    public Transform midPos = null!;
    public Transform foodPos = null!;
    public GameObject? handFood;
    public GameObject? deskFood;
    public bool cooking;
    public float timer;

    private CanteenWalk? m_sequence;

    /// <summary>A dish is waiting on the counter.</summary>
    public bool SetDownFood { get; set; }

    public void CookStart()
    {
        SetTriggers(GoTrigger);
        cooking = true;
        timer = 0f;
        deskFood?.SetActive(false);
    }

    public void ChangeSpeed(int timeScale)
    {
        TimeScale = Math.Max(1, timeScale);
        if (cook is not null)
        {
            cook.Speed = TimeScale;
        }

        foreach (var prop in cooker)
        {
            prop.Speed = TimeScale;
        }
    }

    /// <summary>The dish is ready: it is carried to the counter.</summary>
    public void CallBackCookFinish()
    {
        handFood?.SetActive(true);
        m_sequence = new CanteenWalk(Transform, [midPos.Position, foodPos.Position], OnSetDownFood);
    }

    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        if (animationEvent.FunctionName == CookFinishEvent)
        {
            CallBackCookFinish();
        }
    }

    protected override void Update()
    {
        var delta = Time.DeltaTime;
        timer += delta * TimeScale;
        m_sequence?.Tick(delta, TimeScale);
    }

    private void OnSetDownFood()
    {
        SetTriggers(DownTrigger);
        SetDownFood = true;
        cooking = false;
        handFood?.SetActive(false);
        deskFood?.SetActive(true);
        m_sequence = new CanteenWalk(Transform, [midPos.Position, startPos.Position], OnBackToPoint);
    }

    private void OnBackToPoint()
    {
        m_sequence = null;
        Transform.Position = startPos.Position;
        Transform.Rotation = startPos.Rotation;
        SetTriggers(BackTrigger);
    }

    private void SetTriggers(string trigger)
    {
        cook?.SetTrigger(trigger);
        foreach (var prop in cooker)
        {
            prop.SetTrigger(trigger);
        }
    }
}
