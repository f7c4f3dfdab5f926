namespace Corvanth;

/// <summary>
/// A behaviour that can end by searching round a place: it visits a few points, looks about at each, and gives up.
/// </summary>
public abstract class SearchingBehaviour : StateBehaviour
{
    /// <summary>Searches round the place before it gives up; when off, it gives up at once.</summary>
    public bool searchLocationRadius;
    /// <summary>How many points it visits in a search.</summary>
    public int searchPoints = 3;
    /// <summary>Played as it looks about at each point.</summary>
    public string searchPointAnim = "";

    /// <summary>Seconds at each point.</summary>
    public float pointWaitTime = 3f;

    /// <summary>Played as it gives up the search.</summary>
    public string endSearchAnim = "";
    /// <summary>Seconds of that animation before the search is over.</summary>
    public float endSearchAnimTime = 3f;
    /// <summary>Seconds of the fade into each search animation.</summary>
    public float searchAnimsT = 0.25f;
    /// <summary>Speaks as the search starts.</summary>
    public bool playAudioOnSearchStart;
    /// <summary>Speaks as it gives up the search.</summary>
    public bool playAudioOnSearchEnd;

    private int searchIndex;
    private Vector3 searchPointLocation;
    private Countdown searchTimeElapsed;
    private bool _isEnding;

    protected bool isSearching { get; private set; }

    /// <summary>Metres round the place within which it looks.</summary>
    protected float SearchRange => 2f * trevask.navmeshAgent.height + 2f;

    /// <summary>Whether a point that it can't get to ends the search, rather than count as visited.</summary>
    protected abstract bool GivesUpWhenBlocked { get; }

    protected abstract Vector3 ChooseSearchPoint();

    protected void StartSearch()
    {
        StopSearch();
        if (playAudioOnSearchStart)
            trevask.Speak(AudioScriptable.AudioType.SearchStart);
        isSearching = true;
        NextSearchPoint();
    }

    protected void StopSearch() => (isSearching, _isEnding, searchIndex, searchTimeElapsed) = (false, false, 0, default);

    /// <summary>One frame of the search. True once it is over.</summary>
    protected bool Search(in Pace pace)
    {
        if (_isEnding)
        {
            Play(endSearchAnim, searchAnimsT);
            return searchTimeElapsed.Reaches(endSearchAnimTime);
        }

        trevask.isIdle = trevask.MoveToOrGiveUp(searchPointLocation, pace);
        if (!trevask.isPathReachable && GivesUpWhenBlocked)
            EndSearch();
        else if (trevask.isIdle)
            LookAbout();
        return false;
    }

    /// <summary>Far enough to be worth the walk, and not round three corners.</summary>
    protected bool IsFitToSearch(Vector3 point)
    {
        float walk = trevask.CalculateCornersDistanceFrom(Object.Position, point);
        return walk <= SearchRange && walk > 2f * trevask.navmeshAgent.radius + 0.4f;
    }

    private void LookAbout()
    {
        Play(searchPointAnim, searchAnimsT);
        if (!searchTimeElapsed.Laps(pointWaitTime))
            return;

        if (searchIndex < searchPoints)
            NextSearchPoint();
        else
            EndSearch();
    }

    private void NextSearchPoint()
    {
        searchPointLocation = ChooseSearchPoint();
        searchIndex++;
    }

    private void EndSearch()
    {
        (_isEnding, searchTimeElapsed) = (true, default);
        if (playAudioOnSearchEnd)
            trevask.Speak(AudioScriptable.AudioType.SearchEnd);
    }
}
