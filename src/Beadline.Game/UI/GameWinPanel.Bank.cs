using System.Collections;
using System.Globalization;
using System.Numerics;
using Beadline.Audio;
using Beadline.Engine;
using Beadline.Engine.Routines;
using Beadline.Engine.Tweens;
using Beadline.Profile;

namespace Beadline.UI;

// The bank animation of the win panel: 50 coins per star go into the bank, fly to the bank cat
// ten at a time, and the bank bar counts up to the new amount.
public sealed partial class GameWinPanel
{
    public const int CoinsPerStar = 50, CoinsPerFlight = 10;

    /// <summary>Where the cat settles beside the bank bar, in window units.</summary>
    public static readonly Vector3 CatRestPosition = new(-550f, 0f, 0f);

    private IEnumerator BankAnimation()
    {
        if (User.get_instance() is not { } user) yield break;
        btnNext?.gameObject.SetActive(false);
        int amount = starNum * CoinsPerStar;
        int old = user.BankCoin;
        user.AddBankCoin(amount);
        yield return null;
        yield return new WaitForSeconds((starNum - 1) * 0.7f + 1f);

        var cat = catWin?.transform.Find(CatName);
        catWin?.SetActive(true);
        if (textCoin is not null) textCoin.text = amount.ToString(CultureInfo.InvariantCulture);
        if (cat is not null)
        {
            cat.localScale = Vector3.Zero;
            cat.DOScale(1f, 0.15f).SetEase(Ease.OutBack);
        }
        yield return new WaitForSeconds(0.2f);

        for (int i = 0; i < amount / CoinsPerFlight; i++)
        {
            FlyCoin(cat, amount - CoinsPerFlight * i);
            yield return new WaitForSeconds(0.1f);
        }
        yield return new WaitForSeconds(0.2f);

        if (cat is not null)
        {
            cat.DOLocalMove(CatRestPosition, 0.5f);
            cat.DOScale(0.6f, 0.5f);
        }
        yield return new WaitForSeconds(0.5f);

        if (slider is not null)
        {
            slider.gameObject.SetActive(true);
            if (cat is not null) slider.transform.position = cat.position;
        }
        int target = user.BankCoinTargetNum;
        for (int shown = old; shown < old + amount && (slider is null || slider.normalizedValue < 1f);)
        {
            shown += CoinsPerFlight;
            ShowBank(shown, target);
            yield return new WaitForSeconds(0.06f);
        }
        ShowBank(user.BankCoin, target);
        yield return new WaitForSeconds(0.2f);

        catWin?.SetActive(false);
        btnNext?.gameObject.SetActive(true);
        SetHeartText();
    }

    // One coin from the coin text to the cat; on landing the text shows the coins still to come.
    private void FlyCoin(Transform? cat, int left)
    {
        if (coin is null || textCoin is null || cat is null) return;
        var go = Instantiate(coin, win?.transform ?? transform);
        go.transform.position = textCoin.transform.position;
        go.transform.DOMove(cat.position, 0.2f).OnComplete(() =>
        {
            if (textCoin is not null) textCoin.text = left.ToString(CultureInfo.InvariantCulture);
            Destroy(go);
            SoundManager.PlayEffect("bankCoin");
        });
    }
}
