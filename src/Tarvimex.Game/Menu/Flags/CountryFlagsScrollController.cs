namespace Tarvimex.Game.Menu.Flags;

/// <summary>
/// The carousel of countries, over an index of their codes' initials. The large card shows the flag that passes under it, and
/// selects the one that the carousel stops at.
/// </summary>
public sealed class CountryFlagsScrollController : Node
{
    private const float MinScrollSpeed = 10;
    private const float CellStep = 196;
    private const float AlphabetLetterShift = 12;

    // The letters stand low, so that the lens over the band keeps a button's gap from them.
    private const float LetterHeight = 48;

    private readonly ScrollView _scrollRect = new ScrollView(Axis.Horizontal).Stretched();
    private readonly FlagHolder _currentCountryFlag = new FlagHolder(Theme.Paper).Sized(232, 190);
    private readonly Label _currentCountryName = Ui.Label(size: Theme.HeadingFont).AlongTop(56, below: -6);
    private readonly Dictionary<char, AlphabetLetter> _alphabetLetters = [];
    private Sprite[] _flagsSprites = [];
    private AlphabetLetter? _lastShiftedLetter;
    private char? _currentLetter;
    private float _restingOffset;
    private bool _isRolling;

    public CountryFlagsScrollController()
    {
        for (var letter = 'a'; letter <= 'z'; letter++)
        {
            _alphabetLetters[letter] = new AlphabetLetter().Sized(0, LetterHeight).Growing();
            _alphabetLetters[letter].SetAlphabetLetter(letter, TravelToLetter);
        }

        _currentCountryFlag.MakeUnclickable();

        // A lens over the carousel, a little higher than its band, that shows the flag passing beneath it.
        _currentCountryFlag.LiesOver = true;
        _currentCountryFlag.FlagImage.Sized(184, 138).At(0, 2);
        var band = Ui.Panel(Theme.Sand).AlongTop(144, below: 84).Containing(_scrollRect, _currentCountryFlag);
        this.Containing(_currentCountryName, band, Ui.Row(0, _alphabetLetters.Values).AlongBottom(LetterHeight, above: 8));
    }

    private bool IsSlow => Math.Abs(_scrollRect.Velocity) < MinScrollSpeed;

    private int ClosestCell => (int)MathF.Ceiling((_scrollRect.Offset / CellStep) - 0.5f);

    /// <param name="myFlagCode">None, or a code that no country has, selects nothing.</param>
    /// <param name="flagsSprites">Sorted by name.</param>
    public void SetCountryFlags(string? myFlagCode, Action<string, FlagHolder> flagSelected, Sprite[] flagsSprites)
    {
        (_flagsSprites, _currentCountryFlag.FlagSelected) = (flagsSprites, flagSelected);
        var viewportHalf = _scrollRect.Viewport.Width / 2;
        _scrollRect.Content.Width = (CellStep * (flagsSprites.Length - 1)) + (2 * viewportHalf);
        foreach (var (index, sprite) in flagsSprites.Index())
        {
            var cell = new CountryFlagListItem(sprite, index, GoToFlag);
            _scrollRect.Content.Add(cell.CenteredAt(Anchor.Left, viewportHalf + (CellStep * index), 0));
        }

        _scrollRect.Moved += FollowScroll;
        Centre(flagsSprites.Count(sprite => string.Compare(sprite.Name, myFlagCode, StringComparison.OrdinalIgnoreCase) < 0));
        if (_currentCountryFlag.FlagCode == myFlagCode)
            _currentCountryFlag.Select();
    }

    /// <summary>If it is still rolling, it stops at the flag on the card and selects that.</summary>
    public void Settle()
    {
        if (_isRolling)
            GoToFlag(ClosestCell);
    }

    /// <summary>If it is still rolling, it stops without selecting anything.</summary>
    public void Halt()
    {
        if (_isRolling)
            Centre(ClosestCell);
    }

    public void Exit() => _scrollRect.Moved -= FollowScroll;

    protected override void OnFrame()
    {
        if (IsSlow && !Input.Current.Pointer.IsHeld)
            Settle();
    }

    private void TravelToLetter(char letter)
    {
        if (letter != _currentLetter && IsSlow)
            GoToFlag(FindCell(letter));
        _currentLetter = letter;
    }

    /// <returns>Some cell with that initial, or else a neighbour of where it would be.</returns>
    private int FindCell(char letter)
    {
        var (left, right) = (0, _flagsSprites.Length);
        while (left < right)
        {
            var middle = (left + right) / 2;
            if (InitialOf(middle) == letter)
                return middle;

            (left, right) = InitialOf(middle) < letter ? (middle + 1, right) : (left, middle - 1);
        }

        return left;
    }

    private char InitialOf(int index) => char.ToLowerInvariant(_flagsSprites[index].Name[0]);

    private int Nearest(int index) => Math.Clamp(index, 0, _flagsSprites.Length - 1);

    // Its own jumps are reported too, and must not take the selection from a special flag.
    private void FollowScroll()
    {
        if (_scrollRect.Offset == _restingOffset)
            return;

        _isRolling = true;
        Show(Nearest(ClosestCell));
    }

    private void GoToFlag(int index)
    {
        Centre(index);
        _currentCountryFlag.Select();
    }

    private void Centre(int index)
    {
        index = Nearest(index);
        _scrollRect.StopMovement();
        _scrollRect.Offset = _restingOffset = CellStep * index;

        // Having left a letter, the carousel can be sent back to it.
        (_isRolling, _currentLetter) = (false, null);
        Show(index);
    }

    private void Show(int index)
    {
        var sprite = _flagsSprites[index];
        _lastShiftedLetter?.Y = 0;
        _lastShiftedLetter = _alphabetLetters.GetValueOrDefault(InitialOf(index));
        _lastShiftedLetter?.Y = -AlphabetLetterShift;
        _currentCountryFlag.SetFlag(sprite.Name, sprite);
        _currentCountryName.Localized(sprite.Name);
    }
}
