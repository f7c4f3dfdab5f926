namespace WENDRIL;

/// <summary>The side of the chat window that a line is spoken from.</summary>
public enum AvatarPosition { None, Left, Right }

/// <summary>A speaker's expression.</summary>
public enum AvatarType { Normal, Smile, Suprized, Disgust, Crying, Angry }

/// <summary>A speaker: a name in each language, a colour and portraits.</summary>
public sealed class DialogueCharacterSO : Asset
{
    public static readonly Colour DefaultColour = new(0.8f, 0.8f, 0.8f);

    /// <summary>The speaker's name in each language.</summary>
    public LanguageList<string> characterName = [];
    /// <summary>The colour of the speaker's name.</summary>
    public Colour textColor = DefaultColour;
    /// <summary>A pair of portraits for each expression, in the order of the expressions.</summary>
    public List<CharacterSprite> Avatars = [];

    public string GetName() => LocalizationManager.Languages is { } languages
        ? characterName.Pick(languages) ?? ""
        : "Can't find Localization Manager in scene";

    public string HexColor() => textColor.Hex;

    public Picture? GetAvatar(AvatarPosition position, AvatarType type) => position switch
    {
        AvatarPosition.Left => Avatars[(int)type].LeftPosition,
        AvatarPosition.Right => Avatars[(int)type].RightPosition,
        _ => null,
    };

    /// <summary>Leaves exactly one name for each language and one pair of portraits for each expression.</summary>
    public void Validate()
    {
        characterName = [.. Enum.GetValues<LocalizationEnum>().Select(language =>
            characterName.ElementAtOrDefault((int)language) ?? new LanguageGeneric<string>(language, ""))];
        Avatars = [.. Enum.GetValues<AvatarType>().Select(type =>
            Avatars.ElementAtOrDefault((int)type) ?? new CharacterSprite())];
        for (int i = 0; i < Avatars.Count; i++)
            Avatars[i].type = (AvatarType)i;
    }

    protected override void OnLoad() => Validate();
}

/// <summary>One expression, as seen from either side of the window.</summary>
public sealed class CharacterSprite
{
    /// <summary>The expression.</summary>
    public AvatarType type;
    /// <summary>The portrait for a line spoken from the left.</summary>
    public Picture? LeftPosition;
    /// <summary>The portrait for a line spoken from the right.</summary>
    public Picture? RightPosition;
}
