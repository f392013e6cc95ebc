/*
 * Follows the question whether advertisements are allowed, from the first start through the
 * answer, later starts, a change of mind and failures. Most tests open the main menu with or
 * without a stored answer, run the host for ServiceHosts.Answered so that replies can arrive,
 * click, and then judge by the log, the open form and CanRequestAds. A stored 1 is a yes and a
 * stored 2 a no. The last theory goes round the menu and calls the consent service itself, first
 * the update and then the form. The loaded advertisement is reached through the static
 * AdmobController.instance, which is read after a host has been opened.
 */
using Backgammon.Tests.Menus;

namespace Backgammon.Tests.Services;

public class ConsentTests
{
    /// <summary>
    /// Compared with whole log lines. If the logged wording changes, this must change with it, or
    /// the checks that it does not occur would pass without proving anything.
    /// </summary>
    private const string Loading = "Loading interstitial ad.";

    /// <summary>
    /// Looks the form up in the current scene on every call, because a form kept from before a
    /// scene change would belong to the old menu.
    /// </summary>
    private static ConsentForm Form(HeadlessHost host) => host.Scene().FindComponent<ConsentForm>()!;

    [Fact]
    public void The_first_start_asks_in_the_menu_without_keeping_the_player_from_a_game()
    {
        var host = MenuScene.Open();
        host.RunFor(ServiceHosts.Answered);

        Assert.True(Form(host).IsOpen);
        Assert.Equal("Allow them? You can change this later with the Privacy button.", host.Scene().Get("ConsentAnswer").GetComponent<Text>()!.Content);
        Assert.DoesNotContain(Loading, host.Log);
        Assert.False(host.Consent().CanRequestAds);

        // Not answering is no answer: the game starts, nothing is loaded, and the next menu asks again.
        var menu = host.Scene();
        // The old scene is held in a variable so that RunUntil can tell by reference when another
        // has taken its place.
        host.Click(menu.Get("SinglePlayerButton"));
        host.RunUntil(() => host.Scene != menu, 1);
        host.RunFor(ServiceHosts.Answered);
        host.Load(GameScenes.MainMenu);
        host.RunFor(ServiceHosts.Answered);
        Assert.True(Form(host).IsOpen);
        Assert.DoesNotContain(Loading, host.Log);
        Assert.Empty(host.Errors());
    }

    [Theory]
    // the button, the answer stored, whether advertisements may be loaded
    [InlineData("ConsentAllow", 1, true)]
    [InlineData("ConsentRefuse", 2, false)]
    public void The_answer_is_kept_and_only_a_yes_loads_the_first_advertisement(string button, int stored, bool loads)
    {
        var host = MenuScene.Open();
        host.RunFor(ServiceHosts.Answered);

        host.Click(host.Scene().Get(button));
        host.RunFor(ServiceHosts.Answered);

        Assert.False(Form(host).IsOpen);
        Assert.Equal(stored, host.Services.Prefs.GetInt(ConsentService.AnswerKey));
        Assert.Equal(loads, host.Consent().CanRequestAds);
        // An exact count, so a yes that started two loads would fail too.
        Assert.Equal(loads ? 1 : 0, host.Count(Loading));
        // The pattern turns a missing advertisement into false, so one comparison covers both
        // rows: a yes needs an advertisement that can be shown, a no needs none that can.
        Assert.Equal(loads, AdmobController.instance._interstitialAd is { } ad && ad.CanShow());
        Assert.Empty(host.Errors());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_later_start_does_not_ask_again_and_follows_the_answer_given(int stored, bool loads)
    {
        // The answer goes in as a "key=value" setting, so the menu starts as if it had been given
        // in an earlier run.
        var host = MenuScene.Open(settings: $"{ConsentService.AnswerKey}={stored}");
        host.RunFor(ServiceHosts.Answered);

        Assert.False(Form(host).IsOpen);
        Assert.Equal(loads ? 1 : 0, host.Count(Loading));
    }

    [Fact]
    public void A_refusal_holds_at_the_end_of_every_game_however_long_after()
    {
        var host = MenuScene.Open(settings: $"{ConsentService.AnswerKey}=2");
        host.RunFor(ServiceHosts.Answered);
        var menu = host.Scene();
        host.Click(menu.Get("SinglePlayerButton"));
        host.RunUntil(() => host.Scene != menu, 1);

        // Presses three times with a day of 86400 seconds after each, so the refusal is tried at
        // once, after about one day and after about two.
        for (var press = 0; press < 3; press++)
        {
            CUtils.ShowInterstitialAd();
            host.RunFor(ServiceHosts.Answered);
            host.WallClock.Advance(86400);
        }

        Assert.DoesNotContain(Loading, host.Log);
        Assert.Null(host.AdOnScreen());
    }

    [Theory]
    // which step fails: the consent information or the form; the error logged is the service's message
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_failing_consent_step_is_logged_and_stops_before_any_advertisement(bool updateFails, bool formFails)
    {
        var host = MenuScene.Open();
        // The errors have to be set before the host runs, since it is during that run that the
        // replies come in. The null in the other property leaves that step working.
        host.Consent().UpdateError = updateFails ? "consent information unavailable" : null;
        host.Consent().FormError = formFails ? "the form could not be loaded" : null;

        host.RunFor(ServiceHosts.Answered);

        // The whole list is compared, so the failing step must log its message once and no later
        // step may add an error.
        Assert.Equal([updateFails ? "consent information unavailable" : "the form could not be loaded"], host.Errors());
        Assert.False(Form(host).IsOpen);
        Assert.DoesNotContain(Loading, host.Log);
    }

    [Fact]
    public void The_privacy_button_opens_the_answer_again_and_a_no_given_there_lets_go_of_the_loaded_advertisement()
    {
        var host = MenuScene.Open(settings: $"{ConsentService.AnswerKey}=1");
        host.RunFor(ServiceHosts.Answered);
        var privacy = host.Scene().Get("PrivacyButton");
        // Makes sure there is something to let go of; without it the null check further down would
        // prove nothing.
        Assert.NotNull(AdmobController.instance._interstitialAd);

        host.Click(privacy);
        // The order counts: the form is announced before the button logs its own line.
        Assert.Equal(["Showing privacy options form.", "Privacy button clicked!"], host.Log.TakeLast(2));
        Assert.True(Form(host).IsOpen);
        Assert.Equal("You allow them now.", host.Scene().Get("ConsentAnswer").GetComponent<Text>()!.Content);

        host.Click(host.Scene().Get("ConsentRefuse"));

        // No further waiting stands between the click and this check, so the advertisement must be
        // gone as soon as the refusal has been handled.
        Assert.Equal("Destroying interstitial ad.", host.Log.Last());
        Assert.Null(AdmobController.instance._interstitialAd);
        Assert.False(host.Consent().CanRequestAds);
        // The button has to be usable again once the form is closed, or the second press below
        // could not open it.
        Assert.True(privacy.GetComponent<Button>()!.Interactable);

        // Asked again, it says so.
        host.Click(privacy);
        Assert.Equal("You have turned them off.", host.Scene().Get("ConsentAnswer").GetComponent<Text>()!.Content);
    }

    [Fact]
    public void The_privacy_button_pressed_while_the_first_question_is_up_waits_for_the_same_answer()
    {
        var host = MenuScene.Open();
        host.RunFor(ServiceHosts.Answered);

        host.Click(host.Scene().Get("PrivacyButton"));
        host.Click(host.Scene().Get("ConsentAllow"));
        host.RunFor(ServiceHosts.Answered);

        Assert.False(Form(host).IsOpen);
        // Two requests are waiting for this one answer, the menu's own and the button's, yet
        // together they may start no more than one load.
        Assert.Equal(1, host.Count(Loading));
        Assert.Empty(host.Errors());
    }

    [Fact]
    public void A_privacy_form_that_cannot_come_up_is_logged()
    {
        var host = MenuScene.Open(settings: $"{ConsentService.AnswerKey}=1");
        host.RunFor(ServiceHosts.Answered);
        // Set after the menu has finished with its stored yes, so the start runs without error and
        // the failure falls on the privacy form alone.
        host.Consent().FormError = "no privacy options here";

        host.Click(host.Scene().Get("PrivacyButton"));
        host.RunFrames(2);

        // The message carries a prefix here, unlike the bare service message logged when a step
        // fails at the start.
        Assert.Equal(["Error showing privacy options form with error: no privacy options here"], host.Errors());
        Assert.False(Form(host).IsOpen);
    }

    [Theory]
    // under the age of consent, stored answer; whether the form comes up, whether advertisements may be requested, the privacy options
    [InlineData(false, 0, true, false, PrivacyOptionsRequirement.Required)]
    [InlineData(false, 1, false, true, PrivacyOptionsRequirement.Required)]
    [InlineData(true, 0, false, false, PrivacyOptionsRequirement.NotRequired)]
    [InlineData(true, 1, false, false, PrivacyOptionsRequirement.NotRequired)]
    public void A_player_under_the_age_of_consent_is_never_asked_nor_shown_advertisements(bool underAge, int stored, bool asked, bool canRequest, PrivacyOptionsRequirement privacy)
    {
        // A screen with the form and nothing that asks by itself.
        var host = TestHost.Start(
            scene => ConsentFormBuilder.Build(scene, Widgets.Canvas(scene, "Canvas")),
            settings: stored != 0 ? $"{ConsentService.AnswerKey}={stored}" : "");
        var consent = host.Consent();
        // The status is unknown until an update has been requested, whatever answer is stored.
        Assert.Equal(PrivacyOptionsRequirement.Unknown, consent.PrivacyOptionsRequirementStatus);

        // Starts as an error and not as null, so that the null check below also proves that the
        // callback was called.
        ServiceError? updateError = new("not answered");
        consent.RequestConsentInfoUpdate(new ConsentRequest { TagForUnderAgeOfConsent = underAge }, e => updateError = e);
        host.RunFor(ServiceHosts.Answered);
        var dismissed = false;
        consent.LoadAndShowConsentFormIfRequired(_ => dismissed = true);
        host.RunFrames(2);

        Assert.Null(updateError);
        Assert.Equal(asked, Form(host).IsOpen);
        // When no form is needed the callback comes without one; when the form is up the callback
        // is held back, because nobody has answered yet.
        Assert.Equal(!asked, dismissed);
        // In the last row a stored yes does not help: the player is under age, so the request
        // stays forbidden although the answer is 1.
        Assert.Equal(canRequest, consent.CanRequestAds);
        Assert.Equal(privacy, consent.PrivacyOptionsRequirementStatus);
    }
}
