namespace Hearts.Game.Rewards;

/// <summary>All that shows or sells the player's items. The collection is first: it makes the catalogues.</summary>
internal sealed class CollectablesScene() : Node(
[
    new CollectionScreen(),
    new UnlockAvatarPurchaseWindowView(),
    new UnlockCardBackPurchaseWindowView(),
    new UnlockUniqueCardPurchaseWindowView(),
    new UnlockEmojiPurchaseWindowView(),
    new UnlockTextPurchaseWindowView(),
    new UnlockTitlePurchaseWindowView(),
    new MyAvatarView(),
    new MyCardBackView(),
    new MyTitleView(),
    new ChatDrawer(),
    new ProfileView(),
    new NameService(),
]);
