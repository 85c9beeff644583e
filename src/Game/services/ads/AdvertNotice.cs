using Engine;
using Engine.UI;

namespace Tarvelin.Ad;

/// <summary>A short message over everything ("no reward", "no advert ready"), gone after a few seconds; it takes no touches.</summary>
public class AdvertNotice : Behaviour
{
    public const float ShowSeconds = 2.5f;

    public GameObject content = null!;
    public Text messageText = null!;

    private float hideAt;

    public string Message => content.activeSelf ? messageText.text : "";

    public void Show(string message)
    {
        messageText.text = message;
        content.SetActive(true);
        hideAt = Time.unscaledTime + ShowSeconds;
    }

    protected override void Update()
    {
        if (content.activeSelf && Time.unscaledTime >= hideAt) content.SetActive(false);
    }
}
