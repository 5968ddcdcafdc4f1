using Varrowind.Engine.Services.Ads;

namespace Varrowind.Gameplay.Platform.Ads;

/// <summary>
/// The ad network of this build: no ads come from anywhere. Each ad it "shows" is a plainly labelled stand-in card
/// with a countdown, through which the game's own ad flow runs as it would for a real one: displayed, then (for a
/// rewarded ad that ran to its end) the reward, then closed. Closed early, a rewarded ad earns nothing.
/// </summary>
public sealed class PlaceholderAdNetwork : IAdNetwork
{
    private readonly Dictionary<string, string> metaData = new(StringComparer.Ordinal);

    /// <summary>What the game told the network, for the developer to see.</summary>
    public IReadOnlyDictionary<string, string> MetaData => metaData;

    public bool? Consent { get; private set; }

    public bool PausesGame { get; private set; }

    public bool IsInitialized { get; private set; }

    public void SetMetaData(string key, string value) => metaData[key] = value;

    public void SetConsent(bool consent) => Consent = consent;

    public void SetPauseGame(bool pause) => PausesGame = pause;

    public void Initialize(string applicationKey, Action onSuccess, Action<string> onFailure)
    {
        IsInitialized = true;
        onSuccess();
    }

    public IAdUnit CreateAd(AdKind kind, string unitId) => new Unit(kind);

    private sealed class Unit(AdKind kind) : IAdUnit
    {
        public bool IsReady { get; private set; }

        public event Action? LoadFailed;
        public event Action? Displayed;
        public event Action? DisplayFailed;
        public event Action? Closed;
        public event Action? Rewarded;

        /// <summary>A stand-in needs nothing fetched: it is ready at once, while a card can be shown.</summary>
        public void Load()
        {
            if (PlaceholderAdCard.Me is null)
            {
                LoadFailed?.Invoke();
                return;
            }
            IsReady = true;
        }

        public void Show()
        {
            if (!IsReady || PlaceholderAdCard.Me is not { } card)
            {
                DisplayFailed?.Invoke();
                return;
            }
            IsReady = false;
            Displayed?.Invoke();
            card.Present(kind, () => Rewarded?.Invoke(), () => Closed?.Invoke());
        }
    }
}
