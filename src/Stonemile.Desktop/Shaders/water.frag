in vec4 spot;
out vec4 pixel;

uniform float seconds;

// A smooth wave from -1 to 1 with period 1; far cheaper than a sine without a graphics card.
vec4 wave(vec4 x)
{
    vec4 t = abs(fract(x) * 2. - 1.);
    return t * t * (6. - 4. * t) - 1.;
}

void main()
{
    vec4 w = wave(spot.x * vec4(.21, .09, .13, -.05) + spot.y * vec4(.08, -.23, .11, .17) + seconds * vec4(.15, .1, -.05, .05));
    float shore = spot.z + .13 * (w.x + w.y);

    vec3 color = mix(vec3(.56, .95, .85), vec3(.16, .82, .84), clamp(shore / 3., 0., 1.));
    color = mix(color, vec3(.07, .62, .85), clamp((spot.z - 3.) / 8., 0., 1.)) + .012 * (w.z + w.w);

    vec4 r = wave(vec4(spot.y * .55 + .3 * w.x + .35 * w.z, spot.x * .23 + .4 * w.w + .3 * w.y, seconds * .2, 0.));
    float edge = clamp((.55 + .12 * r.z - shore) * 14., 0., 1.);
    float secondLine = clamp((.11 - abs(shore - 1.6 - .25 * r.z)) * 16., 0., 1.) * clamp((w.z + .35) * 4., 0., 1.);
    float ripple = clamp((r.x - .95) * 22., 0., 1.) * clamp((r.y - .35) * 2., 0., 1.);
    color = mix(color, vec3(1.), max(edge, max(.75 * secondLine, .3 * ripple)));

    pixel = vec4(mix(color, vec3(.70, .92, .99), clamp((spot.w - 80.) / 300., 0., .85)), 0.);
}
