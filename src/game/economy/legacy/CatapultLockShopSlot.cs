/*
 * Lock and Unlock both go through Show, which sets the same tint, labels and button face either
 * way, so the calls can be repeated or alternated in any order.
 */
using Brinehold.Engine;

namespace Logic;

/// <summary>The locked look of a hand-placed catapult slot: a tinted panel, its name alone, a locked buy button.</summary>
public sealed class CatapultLockShopSlot : Component
{
    public UiImage? panelImage;
    public Color panelLockedColor = Color.White;
    public UiText? itemName;
    public UiText[] buttonTexts = [];
    public Sprite? lockedButtonSprite;
    public Sprite? buyButtonSprite;

    public void Lock(UiButton buyButton, UiText normalItemName) => Show(true, buyButton, normalItemName);

    public void Unlock(UiButton buyButton, UiText normalItemName) => Show(false, buyButton, normalItemName);

    void Show(bool locked, UiButton buyButton, UiText normalItemName)
    {
        if (panelImage is not null) panelImage.Color = locked ? panelLockedColor : Color.White;
        foreach (var text in buttonTexts) text.Object.SetOn(!locked);
        normalItemName.Object.SetOn(!locked);
        if (itemName is not null)
        {
            itemName.Object.SetOn(locked);
            // Copied only while locking, so a later change to the normal name shows here only
            // after another Lock.
            if (locked) itemName.Text = normalItemName.Text;
        }
        // The button's Target wins over an image found through Get; with neither, the face is
        // skipped, but an unset sprite is still assigned as null.
        if ((buyButton.Target ?? buyButton.Get<UiImage>()) is { } face) face.Sprite = locked ? lockedButtonSprite : buyButtonSprite;
    }
}
