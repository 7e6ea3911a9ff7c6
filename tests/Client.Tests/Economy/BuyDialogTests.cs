/*
 * Offers an item for 500 and checks that money and purchase go together: both happen or neither
 * does. Offer first sets the balance and then opens the dialog, whose callback counts the
 * purchases.
 */
namespace FloppyFray.Client.Tests;

public sealed class BuyDialogTests : GameTest
{
    private int bought;

    /// <summary>
    /// The text as the player reads it, without its tags and outer spaces, so that it can be looked
    /// for on the screen.
    /// </summary>
    private static string Refusal => RichText.Strip(L.Text("ui.not_enough_money", "Hat")).Trim();

    [Theory]
    [InlineData("Buy", 0, 1)]
    [InlineData("Cancel", 500, 0)]
    public void The_price_is_taken_only_on_a_yes(string answer, int left, int purchases)
    {
        Offer(balance: 500);

        game.Click(answer);
        game.Advance(0.5f);

        Assert.Equal((left, purchases), (Money, bought));
    }

    [Fact]
    public void Without_the_money_nothing_is_offered()
    {
        // One short of the price, the closest balance that must be refused.
        Offer(balance: 499);

        game.WaitUntil("the refusal shows", () => game.Shows(Refusal));
        Assert.False(game.Shows("Buy"));
    }

    [Fact]
    public void Money_that_went_while_the_dialog_was_open_is_not_spent_again()
    {
        Offer(balance: 500);
        // Spends 1 behind the open dialog, so the balance has to be checked again at the yes and
        // not only when the dialog opens.
        Economy.inst.Buy(Currency.Money(1));

        game.Click("Buy");

        game.WaitUntil("the refusal shows", () => game.Shows(Refusal));
        Assert.Equal((499, 0), (Money, bought));
    }

    private void Offer(int balance)
    {
        Economy.inst.AddMoney(balance);
        Economy.inst.BuyDialog("Item:Hat", "Hat", Currency.Money(500), () => bought++);
    }
}
