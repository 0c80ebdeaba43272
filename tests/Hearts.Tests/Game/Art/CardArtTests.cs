/*
 * Draws the faces of the deck, the collectable backs and the special faces that aren't default
 * onto one shared bitmap, and requires their pixels to differ pairwise. A picture used twice would
 * show up as two equal hex strings.
 */
using Hearts.Engine.Drawing;
using Hearts.Game.Art;
using Hearts.Game.Content;
using Hearts.Game.Rules;
using SkiaSharp;

namespace Hearts.Tests.Art;

public sealed class CardArtTests
{
    [Fact]
    public void Every_card_and_every_collectable_back_and_face_has_a_picture_of_its_own()
    {
        Sprite[] sprites =
        [
            .. Enumerable.Range(0, Deck.Size).Select(CardArt.Face),
            .. CardBacks.All.Select(back => CardArt.Back(back.Id)),
            .. SpecialFaces.All.Where(face => !face.Offer.Default).Select(face => CardArt.SpecialFace(face.Id)),
        ];
        using var bitmap = new SKBitmap(46, 63);
        using var canvas = new SKCanvas(bitmap);
        using var painter = new Painter(canvas);

        Assert.Distinct(sprites.Select(sprite =>
        {
            // Without this, transparent parts of a sprite would keep the picture drawn before it.
            canvas.Clear();
            painter.Sprite(sprite, SKRect.Create(bitmap.Width, bitmap.Height));
            return Convert.ToHexString(bitmap.Bytes);
        }).ToList());
    }
}
