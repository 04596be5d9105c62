/*
 * Cross-fades between randomly chosen cut-scenes on two stacked pictures. StartDirection resets
 * the pictures and starts the ShowSlides routine, which runs until EndDirection stops it or no
 * different picture is left to show. The main picture holds the current slide and the second one
 * the next, and the two swap roles after each fade.
 */
using System.Collections;
using System.Globalization;

namespace Quenvale;

/// <summary>The slideshow of the player's cut-scenes behind the route map.</summary>
public class UIRouteChangeIllust : Component
{
    private const float kSPEED_CUTESCENE = 4;
    private const float kDELAY = 3;
    private const int kDEFAULT_ILLUST_NAME = 50023;

    private Picture m_MainTexture = null!;
    private Picture m_SecondTexture = null!;
    private Routine? m_Coroutine;
    private int m_CurrentCutsceneCode;

    public void StartDirection()
    {
        // A routine left from an earlier start would move the same two alphas, so it is stopped
        // before they are reset.
        EndDirection();
        m_SecondTexture.Alpha = 0;
        m_MainTexture.Alpha = 1;
        m_Coroutine = StartRoutine(ShowSlides());
    }

    public void EndDirection() => StopRoutine(m_Coroutine);

    /// <summary>The item code of any owned cut-scene but the excepted one; the default when there is no other.</summary>
    public int GetRandomCutscene(int defaultIndex, int exceptCode)
    {
        // With one owned cut-scene that is also the excepted one, the list is empty and the
        // default is returned.
        var others = DataManager
            .Instance.GetItemData(ItemData.kTYPE.Cutscene)
            .FindAll(item => item.ITEM_CODE != exceptCode);
        return others.Count == 0 ? defaultIndex : others[World.Random.Next(others.Count)].ITEM_CODE;
    }

    private static void ShowCutscene(Picture picture, int code) =>
        SpriteManager.Instance.UpdateIllustTexture(
            picture,
            code.ToString(CultureInfo.InvariantCulture),
            isPerfect: true
        );

    private IEnumerator ShowSlides()
    {
        m_CurrentCutsceneCode = GetRandomCutscene(kDEFAULT_ILLUST_NAME, exceptCode: 0);
        ShowCutscene(m_MainTexture, m_CurrentCutsceneCode);
        while (true)
        {
            yield return Wait.Seconds(kDELAY);
            var next = GetRandomCutscene(kDEFAULT_ILLUST_NAME, m_CurrentCutsceneCode);
            // This happens when the default is showing and nothing else is owned: the slideshow
            // ends on a still picture. A single owned cut-scene other than the default alternates
            // with it instead.
            if (next == m_CurrentCutsceneCode)
                yield break;

            ShowCutscene(m_SecondTexture, next);
            // At a speed of 4 the fade takes about a quarter of a second. Clamping at 0 ends the
            // loop with the second picture at exactly 1, so after the swap the alphas are ready
            // for the next slide.
            while (m_MainTexture.Alpha > 0)
            {
                m_MainTexture.Alpha = Math.Max(m_MainTexture.Alpha - kSPEED_CUTESCENE * World.Clock.DeltaTime, 0);
                m_SecondTexture.Alpha = 1 - m_MainTexture.Alpha;
                yield return null;
            }
            (m_MainTexture, m_SecondTexture) = (m_SecondTexture, m_MainTexture);
            m_CurrentCutsceneCode = next;
        }
    }
}
