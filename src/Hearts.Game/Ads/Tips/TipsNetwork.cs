namespace Hearts.Game.Ads;

/// <summary>An ad network that contacts nobody: its ads are the game's own playing tips, one after another.</summary>
public sealed class TipsNetwork : Node, IAdNetwork
{
    private readonly TipScreen page;
    private readonly TipScreen clip;

    // The time of day picks the first, so that runs differ without a draw from the game's generator.
    private int nextTip = (int)Time.Now.TimeOfDay.TotalSeconds;

    public TipsNetwork() => (page, clip) = (Add(new TipPage(NextTip)), Add(new TipClip(NextTip)));

    public bool IsShowing => page.IsShowing || clip.IsShowing;

    public void Initialize(Action done) => Device.Current.Post(done);

    // As a network downloads its ad ahead, the screen's pictures are rastered ahead, so that it opens smoothly.
    public void Load(AdRequest request, Action<IFullScreenAd> loaded, Action<string> failed) =>
        Device.Current.Post(() =>
        {
            var screen = request.Format == AdFormat.Rewarded ? clip : page;
            Picture.ForeseeAll(screen);
            loaded(new TipAd(this, screen));
        });

    private PlayingTip NextTip() => PlayingTips.All[nextTip++ % PlayingTips.All.Count];

    private sealed class TipAd(TipsNetwork network, TipScreen screen) : IFullScreenAd
    {
        private static readonly AdReward Reward = new("tip", 1);

        private bool isSpent;

        public event Action<long, string>? Paid;

        public event Action? ImpressionRecorded;

        public event Action? Clicked;

        public event Action? Opened;

        public event Action? Closed;

        public event Action<string>? Failed;

        public string ResponseInfo => screen.Name;

        public bool CanShow => !isSpent && !network.IsShowing;

        public void Show(Action<AdReward>? rewarded = null)
        {
            if (!CanShow)
            {
                var reason = isSpent ? "it has been used" : "another ad is showing";
                Device.Current.Post(() => Failed?.Invoke(reason));
                return;
            }

            isSpent = true;
            screen.Show(new TipViewer(() => Clicked?.Invoke(), () => rewarded?.Invoke(Reward), () => Closed?.Invoke()));
            Device.Current.Post(() =>
            {
                Opened?.Invoke();
                ImpressionRecorded?.Invoke();
                Paid?.Invoke(0, "IRR");
            });
        }

        public void Destroy() => isSpent = true;
    }
}
