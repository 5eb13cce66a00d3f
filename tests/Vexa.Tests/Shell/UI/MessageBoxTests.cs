/*
 * Checks the one message box that the UI manager reuses for messages with one or two buttons. Each
 * opening replaces the text and callbacks and sets whether cancel is visible, while a missing or
 * empty label leaves the earlier one in place. A click runs the button's callback first and hides
 * the box afterwards, unless the callback has opened a new message. The tests open boxes through
 * the manager, run a frame and then click or read the objects by their paths.
 */
namespace Vexa.Tests.Shell.UI;

public class MessageBoxTests
{
    const string Root = "Canvas/MessageBoxUI/Root";
    const string Ok = Root + "/Card/Buttons/OkBtn";
    const string Cancel = Root + "/Card/Buttons/CancelBtn";

    [Theory]
    // A one-button box after a two-button one: cancel hidden; no OK label keeps the last one.
    [InlineData(false, null, null, "Yes", "No", false)]
    [InlineData(false, "", null, "Yes", "No", false)]
    [InlineData(false, "Fine", null, "Fine", "No", false)]
    // A second two-button box: empty labels keep theirs, given ones replace them.
    [InlineData(true, null, "", "Yes", "No", true)]
    [InlineData(true, "Go", "Stop", "Go", "Stop", true)]
    public void LabelsAndTheCancelButtonFollowTheLastOpening(bool twoButtons, string? ok, string? cancel, string okShown, string cancelShown, bool cancelVisible)
    {
        using var g = new DialogsGame();
        // This first box supplies the labels Yes and No, which the second opening must keep
        // wherever it gives none.
        g.ui.ShowTwoBtnBox("first", "Yes", "No", null, null);
        if (twoButtons) g.ui.ShowTwoBtnBox("second", ok, cancel, null, null);
        else g.ui.ShowOneBtnBox("second", ok, null);
        g.Frames(1);

        Assert.Equal("second", g.host.TextOf(Root + "/Card/Content"));
        Assert.Equal(okShown, g.host.TextOf(Ok));
        // The label is read from the text component because the one-button cases hide the button,
        // yet its text must still be No.
        Assert.Equal(cancelShown, g.ui.messageBoxUI!.cancelText!.text);
        Assert.Equal(cancelVisible, g.host.IsActive(Cancel));
    }

    [Theory]
    [InlineData(Ok, "ok")]
    [InlineData(Cancel, "cancel")]
    public void AButtonRunsItsOwnCallbackWhileTheBoxIsShownThenHidesIt(string button, string expected)
    {
        using var g = new DialogsGame();
        var calls = new List<string>();
        var box = g.ui.messageBoxUI!;
        // Each callback records whether the box is showing at the moment it runs, so the expected
        // entry is "ok True" or "cancel True", and a box hidden too early would give False.
        g.ui.ShowTwoBtnBox("Sure?", "Yes", "No", () => calls.Add("ok " + box.IsShow()), () => calls.Add("cancel " + box.IsShow()));
        g.Frames(1);
        g.host.Click(button);
        Assert.Equal(new[] { expected + " True" }, calls);
        Assert.False(g.host.IsActive(Root));
    }

    [Fact]
    public void OpeningAgainReplacesTheCallbacksOfTheOpenBox()
    {
        using var g = new DialogsGame();
        var calls = new List<string>();
        g.ui.ShowTwoBtnBox("one", "Yes", "No", () => calls.Add("old ok"), () => calls.Add("old cancel"));
        // The box is still open from the first call, so both old callbacks must be dropped and the
        // cancel button hidden without a click in between.
        g.ui.ShowOneBtnBox("two", "OK", () => calls.Add("new ok"));
        g.Frames(1);
        Assert.False(g.host.IsActive(Cancel));
        g.host.Click(Ok);
        Assert.Equal(new[] { "new ok" }, calls);
    }

    [Fact]
    public void ACallbackThatOpensANewMessageKeepsItOnScreen()
    {
        using var g = new DialogsGame();
        var calls = new List<string>();
        // The second message opens inside the first one's OK callback, before the step that hides
        // the box. If hiding followed regardless, Done would vanish at once.
        g.ui.ShowOneBtnBox("Redeem?", "OK", () => g.ui.ShowOneBtnBox("Done", "Close", () => calls.Add("closed")));
        g.Frames(1);
        g.host.Click(Ok);
        Assert.True(g.host.IsActive(Root));
        Assert.Equal("Done", g.host.TextOf(Root + "/Card/Content"));
        Assert.Equal("Close", g.host.TextOf(Ok));
        // The second click runs only the new callback, and as that opens nothing, the box hides as
        // usual.
        g.host.Click(Ok);
        Assert.Equal(new[] { "closed" }, calls);
        Assert.False(g.host.IsActive(Root));
    }
}
