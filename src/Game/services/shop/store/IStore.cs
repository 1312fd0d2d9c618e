namespace Game.Services;

/// <summary>
/// A real-money store. Each request must be answered at most once, on the main thread, through the action it was
/// given; <see cref="Update"/> is the store's share of the frame.
/// </summary>
public interface IStore
{
    void Init();

    void BuyProduct(string iid, Action<string, StoreOutcome> answer);

    void Restore(string iid, Action<string, StoreOutcome> answer);

    void Update(float delay);
}
