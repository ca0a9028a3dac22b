namespace Beadline.Core;

/// <summary>
/// Event ids of the event bus. Below 100: interface and account events; 500-514: level-run
/// events; 1000 and up: platform events. Ids nobody sends or hears are kept as reserved numbers.
/// </summary>
public enum GameEventType
{
    UI = 0,
    AccountChange = 1,
    OpenPetGift = 2,
    PanelShow = 3,
    PanelHide = 4,
    Purchase = 5,
    ChapterLoaded = 6,
    PetChestAvailable = 7,
    PetChestOpened = 8,
    System = 100,
    Game = 500,
    NewDay = 501,
    LevelLoaded = 502,
    RollingEnd = 503,
    Shoot = 504,
    BallDestroy = 505,
    CollectTarget = 506,
    Win = 507,
    WinNewLevel = 508,
    Lose = 509,
    Score = 510,
    UseBoost = 511,
    TutorialShow = 512,
    TutorialHide = 513,
    DoTutorialClick = 514,
    SDK = 1000,
    SDKInitSuc = 1001,
    SDKInitFailed = 1002,
    RealNameResult = 1003,
    AntiAddiCallback = 1004,
    PrivacyAgree = 1005,
}
