using System.Collections;
using System.Globalization;
using Varrowind.Engine;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Services.Games;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Gameplay.UI.Services;

/// <summary>
/// The game services' own view, over whatever screen is shown: the achievements with their names, what earns each
/// and whether it is unlocked, or a leaderboard's best scores with this player's marked. It lists a page of rows at
/// a time; Previous and Next turn the pages round, Close or the cancel action leave it.
/// </summary>
public sealed class UIGameServicesPopup : UIScreenBase
{
    public const string PopupName = "GameServicesPopup";
    public const string LoadingText = "Loading...";
    public const string NoScoresText = "No scores yet.";
    public const string UnreachableText = "The services cannot be reached.";

    /// <summary>Characters of a player's name that the leaderboard shows; a longer one is cut short.</summary>
    public const int NameLength = 16;

    private readonly List<Line> lines = [];
    private Routine? loading;
    private int page;
    private Action? closed;
    private bool? compact;

    public static UIGameServicesPopup? Me => Runtime.Current.Singletons.Get<UIGameServicesPopup>();

    public Label? TitleText { get; set; }

    /// <summary>The count of unlocked achievements, or what the view is waiting for.</summary>
    public Label? SummaryText { get; set; }

    public Label? PageText { get; set; }

    /// <summary>The rows of a page, top first.</summary>
    public Row[] Rows { get; set; } = [];

    public Color Normal { get; set; }

    public Color Highlighted { get; set; }

    public Color Dim { get; set; }

    /// <summary>Canvas units from the panel's top to the first row, and between two rows.</summary>
    public float RowsTop { get; set; }

    public float RowGap { get; set; }

    /// <summary>A row's height where the panel is wide, where every row of a page is shown.</summary>
    public float WideRowHeight { get; set; }

    /// <summary>Where the panel is narrower than <see cref="CompactBelowWidth"/>, fewer and taller rows, so that the
    /// lines under the names have room to wrap.</summary>
    public float CompactRowHeight { get; set; }

    public int CompactRows { get; set; } = 1;

    public float CompactBelowWidth { get; set; }

    /// <summary>The panel whose width decides between the two layouts.</summary>
    public RectTransform? PanelRect { get; set; }

    public override bool IsCloseablePopup => true;

    /// <summary>The lines that the view lists, whole, across its pages; for the tests and the tools.</summary>
    public IReadOnlyList<Line> Lines => lines;

    public int Page => page;

    /// <summary>The rows of a page in the current layout.</summary>
    public int RowsPerPage => compact == true ? Math.Min(CompactRows, Rows.Length) : Math.Max(1, Rows.Length);

    public int PageCount => Math.Max(1, (lines.Count + RowsPerPage - 1) / RowsPerPage);

    public override void SetAsMe() => Runtime.Current.Singletons.Set(this);

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    public override void ClosePopupWithUICancel() => ClosePopup();

    /// <summary>Opens the achievements, which load from the services while the view says so.</summary>
    public void ShowAchievements(IGameServices services, Action onClosed) =>
        Open("ACHIEVEMENTS", onClosed, LoadAchievements(services));

    /// <summary>Opens a leaderboard under its title.</summary>
    public void ShowLeaderboard(IGameServices services, string leaderboardId, string title, Action onClosed) =>
        Open(title, onClosed, LoadScores(services, leaderboardId));

    protected override void Update()
    {
        base.Update();
        // A screen turned while the view is open changes the layout.
        if (IsCompact() != compact)
            Refresh();
    }

    public void OnNextClicked() => TurnPage(1);

    public void OnPreviousClicked() => TurnPage(-1);

    public void ClosePopup()
    {
        if (!SceneObject.ActiveSelf)
            return;
        StopRoutine(loading);
        SceneObject.SetActive(false);
        UIManager.Me?.PopupClosed();
        var then = closed;
        closed = null;
        then?.Invoke();
    }

    private void Open(string title, Action onClosed, IEnumerator load)
    {
        closed = onClosed;
        if (TitleText is not null)
            TitleText.Text = title;
        lines.Clear();
        page = 0;
        SetSummary(LoadingText);
        Refresh();
        UIManager.Me?.ShowPopup(PopupName);
        StopRoutine(loading);
        loading = StartRoutine(load);
    }

    private IEnumerator LoadAchievements(IGameServices services)
    {
        var task = services.LoadAchievementsAsync();
        yield return Wait.Until(() => task.IsCompleted);
        if (!task.IsCompletedSuccessfully)
        {
            SetSummary(UnreachableText);
            yield break;
        }
        var unlocked = task.Result.Where(state => state.IsUnlocked).Select(state => state.Id).ToHashSet();
        var count = 0;
        foreach (var achievement in AchievementInfo.All)
        {
            var isUnlocked = unlocked.Contains(achievement.Id);
            if (isUnlocked)
                count++;
            lines.Add(new Line(achievement.Name, achievement.Description, isUnlocked));
        }
        SetSummary(string.Format(CultureInfo.InvariantCulture, "{0} / {1} UNLOCKED", count, AchievementInfo.All.Count));
        Refresh();
    }

    private IEnumerator LoadScores(IGameServices services, string leaderboardId)
    {
        var task = services.LoadScoresAsync(leaderboardId);
        yield return Wait.Until(() => task.IsCompleted);
        if (!task.IsCompletedSuccessfully)
        {
            SetSummary(UnreachableText);
            yield break;
        }
        var entries = task.Result;
        var rank = 0;
        foreach (var entry in entries)
        {
            rank++;
            var name =
                entry.PlayerName.Length > NameLength ? entry.PlayerName[..(NameLength - 2)] + ".." : entry.PlayerName;
            var score = entry.Score.ToString(CultureInfo.InvariantCulture);
            lines.Add(
                new Line(
                    string.Format(CultureInfo.InvariantCulture, "{0}. {1}", rank, name),
                    entry.IsLocalPlayer ? score + " - YOU" : score,
                    entry.IsLocalPlayer
                )
                {
                    Star = false,
                }
            );
        }
        var mine = entries.ToList().FindIndex(entry => entry.IsLocalPlayer);
        SetSummary(
            entries.Count == 0 ? NoScoresText
            : mine >= 0 ? string.Format(CultureInfo.InvariantCulture, "YOUR RANK: {0} OF {1}", mine + 1, entries.Count)
            : string.Format(CultureInfo.InvariantCulture, "{0} PLAYERS", entries.Count)
        );
        Refresh();
        if (mine >= 0)
            page = mine / RowsPerPage;
        Refresh();
    }

    private void TurnPage(int by)
    {
        page = ((page + by) % PageCount + PageCount) % PageCount;
        Refresh();
    }

    private void SetSummary(string text)
    {
        if (SummaryText is not null)
            SummaryText.Text = text;
    }

    private bool IsCompact() => PanelRect is { } panel && panel.LocalRect.Size.X < CompactBelowWidth;

    private void Refresh()
    {
        var wasCompact = compact;
        compact = IsCompact();
        if (wasCompact is { } before && before != compact)
        {
            // The same first line stays in view across the change of layout.
            var first = page * (before ? Math.Min(CompactRows, Rows.Length) : Rows.Length);
            page = first / RowsPerPage;
        }
        page = Math.Clamp(page, 0, PageCount - 1);
        var height = compact == true ? CompactRowHeight : WideRowHeight;
        for (var i = 0; i < Rows.Length; i++)
        {
            var index = page * RowsPerPage + i;
            var row = Rows[i];
            var shown = i < RowsPerPage && index < lines.Count;
            row.Root?.SetActive(shown);
            if (!shown)
                continue;
            if (row.Root?.GetComponent<RectTransform>() is { } rect)
            {
                rect.AnchoredPosition = new System.Numerics.Vector2(
                    rect.AnchoredPosition.X,
                    -(RowsTop + i * (height + RowGap))
                );
                rect.SizeDelta = new System.Numerics.Vector2(rect.SizeDelta.X, height);
            }
            var line = lines[index];
            Set(row.Name, line.Name, line.Lit ? Highlighted : Normal);
            Set(row.Detail, line.Detail, line.Lit && !line.Star ? Highlighted : Dim);
            row.Star?.SetActive(line.Star && line.Lit);
        }
        if (PageText is not null)
            PageText.Text =
                lines.Count == 0 ? "" : string.Format(CultureInfo.InvariantCulture, "{0} / {1}", page + 1, PageCount);
    }

    private static void Set(Label? label, string text, Color color)
    {
        if (label is null)
            return;
        label.Text = text;
        label.Color = color;
    }

    /// <summary>One listed entry: its name, the line under it, and whether it stands out (with a star, for an
    /// unlocked achievement).</summary>
    public sealed record Line(string Name, string Detail, bool Lit)
    {
        public bool Star { get; init; } = true;
    }

    /// <summary>The labels of one row of a page.</summary>
    public sealed class Row
    {
        public SceneObject? Root { get; init; }
        public Label? Name { get; init; }
        public Label? Detail { get; init; }
        public SceneObject? Star { get; init; }
    }
}
