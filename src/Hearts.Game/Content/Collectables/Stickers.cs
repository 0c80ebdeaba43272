/*
 * Holds the chat stickers in one catalogue, grouped by type and, within a type, mostly from common
 * to epic. Ids are unique over the whole list and do not restart with a type, so a new sticker
 * takes an unused id whatever its type. The basic stickers share their limit,
 * ChatItem.LastBasicId, with the phrases, and moving it affects both tables. ChatCue refers to
 * stickers by id and accepts only those that exist and are not bad words, so a change to a row
 * here can make a cue fail when it is built.
 */
using static Hearts.Game.Content.Offer;

namespace Hearts.Game.Content;

/// <summary>The pictures of the table chat. Each type has a page of the collection.</summary>
public static class Stickers
{
    /// <summary>
    /// The defaults are the ids 0 to 8 and must match the Free rows exactly, all of which are of
    /// type Misc. A bad word has to stay above id 8, because the catalogue refuses a basic item
    /// that is one; 13 and 14 meet that rule. The check for loot boxes wants a sticker on sale in
    /// each quality over the whole list, not within each type. Sticker 44 cannot be bought:
    /// achievement 20 must pay it, as an Emoji with RewardIndex 44, and the catalogue fails if
    /// either side names another number.
    /// </summary>
    public static readonly Catalogue<StickerItem> All = new(
        AchRewardType.Emoji,
        [
            new(0, StickerType.Misc, Free, Sprite.Emoji("waving-hand-default")),
            new(1, StickerType.Misc, Free, Sprite.Emoji("thumbs-up-default")),
            new(2, StickerType.Misc, Free, Sprite.Emoji("smiling-face-with-smiling-eyes")),
            new(3, StickerType.Misc, Free, Sprite.Emoji("winking-face")),
            new(4, StickerType.Misc, Free, Sprite.Emoji("astonished-face")),
            new(5, StickerType.Misc, Free, Sprite.Emoji("crying-face")),
            new(6, StickerType.Misc, Free, Sprite.Emoji("angry-face")),
            new(7, StickerType.Misc, Free, Sprite.Emoji("sleeping-face")),
            new(8, StickerType.Misc, Free, Sprite.Emoji("clapping-hands-default")),

            new(9, StickerType.Misc, Common, Sprite.Emoji("broken-heart")),
            new(10, StickerType.Misc, Common, Sprite.Emoji("wrapped-gift")),
            new(11, StickerType.Misc, Rare, Sprite.Emoji("smiling-face-with-sunglasses")),
            new(12, StickerType.Misc, Epic, Sprite.Emoji("smiling-face-with-horns")),
            new(13, StickerType.Misc, Common, Sprite.Emoji("pile-of-poo"), BadWord: true),
            new(14, StickerType.Misc, Rare, Sprite.Emoji("face-with-symbols-on-mouth"), BadWord: true),

            new(15, StickerType.Joker, Common, Sprite.Emoji("grinning-squinting-face")),
            new(16, StickerType.Joker, Common, Sprite.Emoji("face-with-hand-over-mouth")),
            new(17, StickerType.Joker, Common, Sprite.Emoji("face-with-tears-of-joy")),
            new(18, StickerType.Joker, Rare, Sprite.Emoji("winking-face-with-tongue")),
            new(19, StickerType.Joker, Rare, Sprite.Emoji("zany-face")),
            new(20, StickerType.Joker, Epic, Sprite.Emoji("rolling-on-the-floor-laughing")),

            new(21, StickerType.Cat, Common, Sprite.Emoji("grinning-cat")),
            new(22, StickerType.Cat, Common, Sprite.Emoji("crying-cat")),
            new(23, StickerType.Cat, Common, Sprite.Emoji("pouting-cat")),
            new(24, StickerType.Cat, Rare, Sprite.Emoji("weary-cat")),
            new(25, StickerType.Cat, Rare, Sprite.Emoji("cat-with-wry-smile")),
            new(26, StickerType.Cat, Epic, Sprite.Emoji("smiling-cat-with-heart-eyes")),

            new(27, StickerType.Monkey, Common, Sprite.Emoji("monkey-face")),
            new(28, StickerType.Monkey, Common, Sprite.Emoji("hear-no-evil-monkey")),
            new(29, StickerType.Monkey, Common, Sprite.Emoji("speak-no-evil-monkey")),
            new(30, StickerType.Monkey, Rare, Sprite.Emoji("see-no-evil-monkey")),
            new(31, StickerType.Monkey, Rare, Sprite.Emoji("orangutan")),
            new(32, StickerType.Monkey, Epic, Sprite.Emoji("gorilla")),

            new(33, StickerType.Octopus, Common, Sprite.Emoji("tropical-fish")),
            new(34, StickerType.Octopus, Common, Sprite.Emoji("crab")),
            new(35, StickerType.Octopus, Common, Sprite.Emoji("blowfish")),
            new(36, StickerType.Octopus, Rare, Sprite.Emoji("spouting-whale")),
            new(37, StickerType.Octopus, Rare, Sprite.Emoji("shark")),
            new(38, StickerType.Octopus, Epic, Sprite.Emoji("octopus")),

            new(39, StickerType.Space, Common, Sprite.Emoji("rocket")),
            new(40, StickerType.Space, Common, Sprite.Emoji("ringed-planet")),
            new(41, StickerType.Space, Common, Sprite.Emoji("first-quarter-moon-face")),
            new(42, StickerType.Space, Rare, Sprite.Emoji("flying-saucer")),
            new(43, StickerType.Space, Epic, Sprite.Emoji("comet")),
            new(44, StickerType.Space, AwardOf(20), Sprite.Emoji("full-moon-face")),
        ],
        defaults: Enumerable.Range(0, ChatItem.LastBasicId + 1));
}
