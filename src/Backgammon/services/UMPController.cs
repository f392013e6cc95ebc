namespace Backgammon;

/// <summary>
/// Gathers the player's consent when the main menu starts, and only with it lets the first advertisement be loaded;
/// its privacy button opens the choice again.
/// </summary>
public sealed class UMPController : Component
{
    /// <summary>The privacy button, or null.</summary>
    public Button? _privacyButton;

    private ConsentService Consent => ConsentService.Of(Services);

    /// <inheritdoc/>
    protected override void Start()
    {
        Consent.RequestConsentInfoUpdate(new ConsentRequest { TagForUnderAgeOfConsent = false }, OnConsentInfoUpdated);
        AdmobController.instance.InitializeAds();
        if (_privacyButton != null)
        {
            _privacyButton.AddListener(UpdatePrivacyButton);
            _privacyButton.Interactable = true;
        }
    }

    /// <summary>The privacy button: opens the privacy options.</summary>
    public void UpdatePrivacyButton()
    {
        ShowPrivacyOptionsForm();
        App.Log("Privacy button clicked!");
    }

    /// <summary>Opens the privacy options form; once it closes, the button is offered exactly while the options must be.</summary>
    public void ShowPrivacyOptionsForm()
    {
        App.Log("Showing privacy options form.");
        Consent.ShowPrivacyOptionsForm(error =>
        {
            if (IsDestroyed)
            {
                return;
            }

            if (error != null)
            {
                App.LogError("Error showing privacy options form with error: " + error.Message);
                return;
            }

            // A "no" given now also covers the advertisement already loaded.
            if (!Consent.CanRequestAds)
            {
                AdmobController.instance.InterstitialAdDestroy();
            }

            if (_privacyButton != null)
            {
                _privacyButton.Interactable = Consent.PrivacyOptionsRequirementStatus == PrivacyOptionsRequirement.Required;
            }
        });
    }

    private void OnConsentInfoUpdated(ServiceError? error)
    {
        // The menu may have been left before the answer came; the next one asks again.
        if (IsDestroyed)
        {
            return;
        }

        if (error != null)
        {
            App.LogError(error.Message);
            return;
        }

        Consent.LoadAndShowConsentFormIfRequired(formError =>
        {
            if (IsDestroyed)
            {
                return;
            }

            if (formError != null)
            {
                App.LogError(formError.Message);
                return;
            }

            if (!Consent.CanRequestAds)
            {
                return;
            }

            AdService.Of(Services).Initialize(() => AdmobController.instance.RequestInterstitial());
        });
    }
}
