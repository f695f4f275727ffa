/*
 * Checks the pool of result pop-ups, and the size and text a pop-up gets at the end of a flip.
 * Most tests start a game with Board.Start, take pop-ups from the pool by hand or through a tap on
 * slot 1, and then read queue counts, active flags and transforms. Hiding runs on game time, so
 * those tests step frames from a recorded start time. The scale table and the wording are checked
 * on ResultPopUp directly, without a game.
 */
using System.Numerics;
using Tossling.Engine;

namespace Tossling.Tests.Core;

[Collection("Game")]
public class PopUpPoolTests
{
    [Fact]
    public void The_pool_makes_35_hidden_pop_ups_per_look_under_its_parent()
    {
        using var game = Board.Start();
        var pool = game.Pool();
        var parent = game.Find(ObjectPool.ParentName);

        Assert.Equal((35, 35, 35), (pool.HeadsQueued, pool.TailsQueued, pool.LuckyQueued));
        // Three looks of 35 each make 105 children.
        Assert.Equal(105, parent.Children.Count);
        Assert.All(parent.Children, p =>
        {
            Assert.False(p.ActiveSelf);
            Assert.Equal(new Vector3(0.7f), p.LocalScale);
        });
    }

    [Fact]
    public void The_36th_pop_up_in_use_is_a_fresh_copy_that_joins_the_queue_at_its_return()
    {
        using var game = Board.Start();
        var pool = game.Pool();

        // The queue holds 35, so the last of the 36 calls, index 35, finds it empty.
        var taken = Enumerable.Range(0, 36).Select(_ => pool.GetHeadsFromPool()).ToList();

        var fresh = taken[35];
        Assert.Null(fresh.Parent);
        Assert.Equal(Vector3.One, fresh.LocalScale);
        Assert.True(taken.Take(35).All(p => p.Parent == game.Find(ObjectPool.ParentName) && p.ActiveSelf));
        Assert.Equal(0, pool.HeadsQueued);
        // All 36 go back, the copy included, so the heads queue ends one larger than it began and
        // the tails queue is untouched.
        foreach (var p in taken) pool.ReturnHeadsToPool(p);
        Assert.Equal(36, pool.HeadsQueued);
        Assert.Equal(35, pool.TailsQueued);
    }

    [Theory]
    [InlineData(PopUpQueue.Heads, 0.75)]
    [InlineData(PopUpQueue.Tails, 0.75)]
    [InlineData(PopUpQueue.Lucky, 0.88)]
    public void A_returned_pop_up_is_hidden_after_its_look_s_time(PopUpQueue look, double seconds)
    {
        using var game = Board.Start();
        var pool = game.Pool();
        var popUp = look switch
        {
            PopUpQueue.Heads => pool.GetHeadsFromPool(),
            PopUpQueue.Tails => pool.GetTailsFromPool(),
            _ => pool.GetLuckyFromPool(),
        };
        double returnedAt = game.Time;

        if (look == PopUpQueue.Heads) pool.ReturnHeadsToPool(popUp);
        else if (look == PopUpQueue.Tails) pool.ReturnTailsToPool(popUp);
        else pool.ReturnLuckyToPool(popUp);

        // Runs on while the next 1/75 s frame still ends before the hide is due. For 0.75 s that
        // is 56 frames, and the 57th hides. For 0.88 s the 66th frame lands exactly on the time,
        // and the 1e-6 keeps rounding from counting it as early.
        while (game.Time + 1.0 / 75.0 < returnedAt + seconds - 1e-6)
        {
            game.Frame();
            Assert.True(popUp.ActiveSelf);
        }
        game.Frame();
        Assert.False(popUp.ActiveSelf);
    }

    [Fact]
    public void A_pop_up_handed_out_again_before_its_hide_still_shows_at_its_new_flip_s_end()
    {
        using var game = Board.Start();
        EnterText.choseHeads = 1;
        var pool = game.Pool();
        // Empties the heads queue, so the one pop-up returned below is the only one the tap can be
        // given.
        var held = Enumerable.Range(0, 35).Select(_ => pool.GetHeadsFromPool()).ToList();
        var reused = held[0];
        pool.ReturnHeadsToPool(reused);
        game.Random.Script(1, 202, 150);
        double tappedAt = game.Time;

        game.Press("tossling1");
        Assert.False(reused.ActiveSelf);
        game.Advance(0.8); // the earlier return's hide lands while the flip holds it hidden
        Assert.False(reused.ActiveSelf);
        game.FinishFlip(tappedAt);

        Assert.True(reused.ActiveSelf);
        Assert.Equal("HEADS! +1 Coins", reused.Children[0].RequireComponent<Text>().Content);
    }

    /// <summary>
    /// The counts sit on both sides of each change of scale, such as 2 and 3 or 17 and 18. A count
    /// of 10 has a scale of its own.
    /// </summary>
    [Theory]
    [InlineData(0, 0.75f, 0.6f)]
    [InlineData(2, 0.75f, 0.6f)]
    [InlineData(3, 0.7f, 0.55f)]
    [InlineData(7, 0.7f, 0.55f)]
    [InlineData(8, 0.6f, 0.5f)]
    [InlineData(9, 0.6f, 0.5f)]
    [InlineData(10, 0.55f, 0.47f)]
    [InlineData(11, 0.5f, 0.46f)]
    [InlineData(14, 0.5f, 0.46f)]
    [InlineData(15, 0.45f, 0.43f)]
    [InlineData(17, 0.45f, 0.43f)]
    [InlineData(18, 0.4f, 0.41f)]
    [InlineData(20, 0.4f, 0.41f)]
    public void The_pop_up_scale_follows_the_slot_count_and_the_screen(int extraSlots, float designScreen, float otherScreen)
    {
        Assert.Equal(designScreen, ResultPopUp.Scale(extraSlots, 1920, 1080));
        // A 1920 x 1200 screen and an upright one both take the second scale.
        Assert.Equal(otherScreen, ResultPopUp.Scale(extraSlots, 1920, 1200));
        Assert.Equal(otherScreen, ResultPopUp.Scale(extraSlots, 1080, 1920));
    }

    [Theory]
    [InlineData(1920, 1080, 0.55f)]
    [InlineData(1080, 1920, 0.47f)]
    public void A_tap_scales_its_pop_up_for_the_board_and_the_screen(int width, int height, float expected)
    {
        using var game = Board.Start(screenWidth: width, screenHeight: height);
        EnterText.choseHeads = 1;
        // Ten extra slots pick the 0.55 and 0.47 row of the scale table above.
        MainButtonClick.numberOfDuplicationUpgrades = 10;
        game.Random.Script(1, 202, 150);
        double tappedAt = game.Time;

        game.Press("tossling1");
        game.FinishFlip(tappedAt);

        var shown = Assert.Single(game.ShownPopUpObjects());
        Assert.Equal(new Vector3(expected), shown.LocalScale);
        Assert.Equal(game.Find("tranformPopUpHere1").Position.X, shown.Position.X, 3);
    }

    [Fact]
    public void A_success_worth_nothing_reads_the_side_word_plus_and_the_coins_word()
    {
        EnglishWords.Apply();
        // An amount of 0 leaves the number out but keeps the plus sign.
        Assert.Equal("HEADS! + Coins", ResultPopUp.PaidText(CoinFace.Heads, 0f));
        Assert.Equal("TAILS! +1.5 Thousand Coins", ResultPopUp.PaidText(CoinFace.Tails, 1500f));
    }
}
