/*
 * Checks the money tag shown over a priced object, using a small Cargo controller that plays both
 * the price source and the thing that can die. Tag builds the crate, optionally gives it a box,
 * then instantiates the tag from its template and binds it to the cargo and the crate's transform.
 * The tests change price, position or life and advance the harness before they look at the tag
 * again.
 */
using System.Numerics;
using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.Dad.Ui;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Tests.Tweening;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Dad;

/// <summary>The price tag over priced things in a level: its text, its size by price, its place and its end.</summary>
public class PriceTagTests
{
    private sealed class Cargo : ADeathController, IPricableController
    {
        private float _price;

        public Cargo(float price) => _price = price;

        public float Price => _price;

        public event Action<float>? OnPriceChanged;

        public void SetPrice(float price)
        {
            _price = price;
            // The new price is stored before the event fires, so a listener sees the same value in
            // Price and in the argument. It fires even when the price is unchanged.
            OnPriceChanged?.Invoke(price);
        }
    }

    /// <summary>
    /// The cases fit a straight line from 1 at price 0 to 15 at 74: 37 is halfway and gives 1 + 7 =
    /// 8. Above 74 the factor stays at 15.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(37f, 8f)]
    [InlineData(74f, 15f)]
    [InlineData(500f, 15f)]
    public void The_tag_grows_with_the_price_up_to_fifteen_times(float price, float times) =>
        Assert.Equal(times, MoneyItemPanelUi.SizeFor(price), 3);

    private static (MoneyItemPanelUi Tag, SceneObject Item) Tag(TweenHarness h, Cargo cargo, bool withBox, bool isStatic = false)
    {
        var item = h.Scene.Create("Crate");
        item.Transform.Position = new Vector3(3, 2, 0);
        if (withBox)
        {
            var box = item.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(2, 1.5f);
            box.Offset = new Vector2(0, 0.25f);
        }
        var tag = MoneyItemPanelUiTemplate.Create().Instantiate(h.Scene).GetComponent<MoneyItemPanelUi>()!;
        // Cargo is passed twice because it fills two roles, price and death. The box is already on
        // the item at this point, so the tag can find it while being set up.
        tag.Construct(cargo, cargo, item.Transform, isStatic, camera: null);
        return (tag, item);
    }

    [Fact]
    public void The_tag_stands_on_the_box_follows_the_price_and_goes_with_its_thing()
    {
        using var h = new TweenHarness();
        var cargo = new Cargo(37f);
        var (tag, item) = Tag(h, cargo, withBox: true);
        // The size factor multiplies the template's own scale, so the expected values are computed
        // from that scale and not from 1.
        var initial = MoneyItemPanelUiTemplate.Create().Template.Transform.LocalScale;
        h.Advance(0.1f);

        Assert.Equal("$37.00", tag.PriceText);
        Assert.Equal(8f * initial.X, tag.Transform.LocalScale.X, 3);
        // 1.75 equals the box offset 0.25 plus its full height 1.5; the box's upper edge itself
        // lies 1.0 above the item.
        Assert.Equal(new Vector3(3, 2 + 1.75f, 0), tag.Transform.Position);

        item.Transform.Position = new Vector3(5, 1, 0);
        cargo.SetPrice(74f);
        h.Advance(0.1f);
        Assert.Equal("$74.00", tag.PriceText);
        Assert.Equal(15f * initial.X, tag.Transform.LocalScale.X, 3);
        Assert.Equal(new Vector3(5, 1 + 1.75f, 0), tag.Transform.Position);

        cargo.Die(DeathReason.Silent);
        h.Advance(0.1f);
        Assert.True(tag.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_thing_without_a_box_is_named_in_the_log_and_its_tag_sits_on_its_position()
    {
        using var h = new TweenHarness();
        var (tag, _) = Tag(h, new Cargo(5f), withBox: false);
        h.Advance(0.1f);

        // The message carries the scene object's name, Crate, and the tag then uses the item's
        // position with no offset.
        Assert.Contains("You didn't implement Cargo UI without Box Collider for Crate !!!", TestLog.Lines.Select(l => l.Text));
        Assert.Equal(new Vector3(3, 2, 0), tag.Transform.Position);
    }
}
