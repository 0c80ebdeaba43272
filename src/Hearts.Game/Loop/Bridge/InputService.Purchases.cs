/*
 * Turns clicks in the six purchase windows into events, each on a new core entity from NewEvent.
 * An approval copies the Index out of the core context's component for that kind of window, while
 * a decline is a bare flag. Nothing here checks credit or ownership, closes a window or removes
 * its component.
 */
namespace Hearts.Game.Loop;

// The purchase windows. An approval names the item of the open window, and does nothing without one.
public sealed partial class InputService
{
    public void OnPurchaseCardBackApprovedClickedAction()
    {
        // The component is read only under its has-flag, so a click that comes when the component
        // is absent creates no entity at all. The five approvals below follow the same pattern,
        // each with its own component.
        if (core.hasOpenCardBackPurchaseWindow)
        {
            NewEvent().AddPurchaseCardBackApproved(core.openCardBackPurchaseWindow.Index);
        }
    }

    public void OnPurchaseAvatarApprovedClickedAction()
    {
        if (core.hasOpenAvatarPurchaseWindow)
        {
            NewEvent().AddPurchaseAvatarApproved(core.openAvatarPurchaseWindow.Index);
        }
    }

    public void OnPurchaseEmojiApprovedClickedAction()
    {
        if (core.hasOpenEmojiPurchaseWindow)
        {
            NewEvent().AddPurchaseEmojiApproved(core.openEmojiPurchaseWindow.Index);
        }
    }

    public void OnPurchaseTextApprovedClickedAction()
    {
        if (core.hasOpenTextPurchaseWindow)
        {
            NewEvent().AddPurchaseTextApproved(core.openTextPurchaseWindow.Index);
        }
    }

    public void OnPurchaseUniqueCardApprovedClickedAction()
    {
        if (core.hasOpenUniqueCardPurchaseWindow)
        {
            NewEvent().AddPurchaseUniqueCardApproved(core.openUniqueCardPurchaseWindow.Index);
        }
    }

    public void OnPurchaseTitleApprovedClickedAction()
    {
        if (core.hasOpenTitlePurchaseWindow)
        {
            NewEvent().AddPurchaseTitleApproved(core.openTitlePurchaseWindow.Index);
        }
    }

    /// <summary>
    /// Carries no Index and so needs no check: unlike an approval, it raises its event even when no
    /// window is open.
    /// </summary>
    public void OnPurchaseCardBackDeclinedClickedAction() => NewEvent().isPurchaseCardBackDeclined = true;

    public void OnPurchaseAvatarDeclinedClickedAction() => NewEvent().isPurchaseAvatarDeclined = true;

    public void OnPurchaseEmojiDeclinedClickedAction() => NewEvent().isPurchaseEmojiDeclined = true;

    public void OnPurchaseTextDeclinedClickedAction() => NewEvent().isPurchaseTextDeclined = true;

    public void OnPurchaseUniqueCardDeclinedClickedAction() => NewEvent().isPurchaseUniqueCardDeclined = true;

    public void OnPurchaseTitleDeclinedClickedAction() => NewEvent().isPurchaseTitleDeclined = true;
}
