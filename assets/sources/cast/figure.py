"""A person as one still picture."""

from expressions import EXPRESSIONS
from takes import directed


def head_pens(person, look):
    """The face, with the hair and whatever is worn in front of it."""
    features = {"mood": look.mood, "eyes": look.eyes, "mouth": look.mouth}
    pens = [person.draw_head()]
    pens += [person.draw_feature(feature, name) for feature, name in features.items() if name]
    pens += [person.draw_hair(layer) for layer in (person.hair.sides, person.hair.front) if layer]
    pens.append(person.draw_feature("brows", look.brows))
    return pens + ([person.draw_worn()] if person.worn else [])


def figure_pens(person, face="Default", pose=0, skin=0):
    return posed_pens(person, EXPRESSIONS[face], person.poses[pose], skin)


def take_pens(person, take):
    person, look = directed(person, take)
    return posed_pens(person, look, take.arms, take.skin)


def posed_pens(person, look, arms, skin):
    outfit, hair = person.outfits[skin], person.hair
    left, right = arms.split()
    return [
        *(person.draw_hair(layer) for layer in (*hair.tails, hair.back) if layer),
        person.draw_body(outfit),
        *head_pens(person, look),
        person.draw_arm(outfit, left, -1),
        person.draw_arm(outfit, right, 1),
    ]
