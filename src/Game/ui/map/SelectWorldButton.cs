/*
 * Turns a world's name, lock state and building counts into the look of one chooser card.
 * WorldPopupWidget works those values out, calls SetUp each time the chooser is shown, and manages
 * the button's click listeners. Because a card is reused between showings, both the locked and the
 * open path set the button, the tints and the hints again. Parts left null are skipped.
 */
using Engine;
using Engine.UI;
using Game.Framework;

namespace Game.UI;

/// <summary>One world of the world chooser: its picture and name, the lock or finished badge, the hint to finish the world before it, and its progress.</summary>
public sealed class SelectWorldButton : Component
{
    public Button? button;
    public Image? worldImage;
    public TMPLocalize? wName;
    public Image? locker;
    public GameObject? unlockNameObj;
    public TMPLocalize? unlockName;
    public GameObject? isOpen;
    public GameObject? worldProcess;
    public Text? textProcess;
    public Image? loading;

    /// <summary>The world's crowning building over its emblem, as the map draws it.</summary>
    public Image? picture;

    public void SetUp(string name, bool _lock, string? nameLast, int _isOpen, int tbCount, int fbCount)
    {
        wName?.ShowWithKey(name, null);
        var lastName = nameLast is null ? null : Localization.Instance.GetValue(nameLast);
        worldProcess?.SetActive(false);
        if (worldImage is not null)
        {
            worldImage.Sprite = ConstructionArt.Get(name);
        }

        if (_lock)
        {
            if (button is not null)
            {
                button.Interactable = false;
            }

            if (worldImage is not null)
            {
                worldImage.Grey = true;
            }

            if (picture is not null)
            {
                picture.Grey = true;
            }

            ShowLocker("lock");
            // A locked card shows at most one hint. With a previous world's name, _isOpen 1 names
            // the world to finish and other values show isOpen; without a name, both stay hidden.
            unlockNameObj?.SetActive(lastName is not null && _isOpen == 1);
            if (lastName is not null && _isOpen == 1)
            {
                unlockName?.Show([lastName]);
            }

            isOpen?.SetActive(lastName is not null && _isOpen != 1);
            return;
        }

        if (button is not null)
        {
            button.Interactable = true;
        }

        if (tbCount == fbCount)
        {
            ShowLocker("finish");
        }
        else
        {
            locker?.GameObject.SetActive(false);
            worldProcess?.SetActive(true);
            // Counts the building in hand: with 2 of 6 finished the card reads (3 / 6) and the bar
            // is half full. The cap keeps the number from passing tbCount.
            var shown = Math.Min(fbCount + 1, tbCount);
            if (textProcess is not null)
            {
                textProcess.Value = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"({shown} / {tbCount})");
            }

            if (loading is not null)
            {
                loading.FillAmount = tbCount <= 0 ? 0f : shown / (float)tbCount;
            }
        }

        unlockNameObj?.SetActive(false);
        isOpen?.SetActive(false);
        if (worldImage is not null)
        {
            worldImage.Grey = false;
        }

        if (picture is not null)
        {
            picture.Grey = false;
        }
    }

    /// <summary>
    /// The parameter is a glyph name and hides the image field also called picture; the one locker
    /// image serves both badges.
    /// </summary>
    private void ShowLocker(string picture)
    {
        if (locker is null)
        {
            return;
        }

        MarkGlyphs.Show(locker, picture);
        locker.GameObject.SetActive(true);
    }
}
