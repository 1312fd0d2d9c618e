/*
 * Creates a row's day cards once, then only refreshes them on later calls.
 */
using Engine;

namespace Game.UI;

/// <summary>One row of sign-in days; it makes its items on first show.</summary>
public sealed class SignInLine : Component
{
    public int count;
    public int childStartIndex;
    public Template? itemPrefab;
    public List<SigninItem> items = [];

    public void Show(int _signinDays)
    {
        while (items.Count < count && itemPrefab is not null)
        {
            var item = itemPrefab.Instantiate(Transform);
            item.SetActive(true);
            var component = item.GetComponent<SigninItem>();
            // Without this exit the list would not grow and the loop would never end.
            if (component is null)
            {
                break;
            }

            SignInTemplates.PlaceItem(component, items.Count, count);
            items.Add(component);
        }

        for (var i = 0; i < items.Count; i++)
        {
            // Turns the place in the row into the day index: a row starting at 4 shows days 4, 5
            // and 6.
            items[i].Show(childStartIndex + i, _signinDays);
        }
    }
}
